using NitroDrift.Engine;

namespace NitroDrift.Race;

/// <summary>The race's own full-screen overlays: the countdown's flash and the fade of a put-back.</summary>
public static class RaceOverlays
{
    /// <summary>Above the HUD and its screens.</summary>
    public const int SortOrder = 900;

    /// <summary>The countdown overlay with its flash image, counting down <paramref name="play"/>'s race.</summary>
    public static UIStart Countdown(GamePlay play)
    {
        var image = FullScreen("UIStart", "Flash", Color.Clear);
        var start = image.Transform.Parent!.SceneObject.AddComponent<UIStart>();
        start.FlashImage = image;
        start.Play = play;
        return start;
    }

    /// <summary>A black cover that the race fades out after putting the player's car back.</summary>
    public static Image Fade() => FullScreen("PutBackFade", "Cover", Color.Clear);

    private static Image FullScreen(string canvasName, string imageName, Color color)
    {
        var canvas = new SceneObject(canvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var rect = RectTransform.Of(new SceneObject(imageName, canvas.Transform));
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
