namespace NitroDrift.Engine;

/// <summary>Immediate-mode overlay drawing; valid only inside <see cref="Behaviour.OnImmediateGui"/>.</summary>
public interface IImmediateGui
{
    /// <summary>Draws a text in a rectangle of reference units (1280x720 space).</summary>
    void Label(float x, float y, float width, float height, string text, int fontSize, Color color);
    /// <summary>Draws a picture button; true on the frame it is clicked.</summary>
    bool PictureButton(float x, float y, float width, float height, Texture2D picture);
    void Box(float x, float y, float width, float height, Color color);
}

/// <summary>The overlay for the frame being drawn.</summary>
public static class ImmediateGui
{
    private static readonly List<(float X, float Y, float W, float H)> claimed = new();

    public static IImmediateGui Current { get; internal set; } = new HeadlessImmediateGui();

    /// <summary>
    /// Marks an overlay area (reference units from the top-left) the pointer must not reach the
    /// canvases through, so a click on an ad's button never also presses the menu under it.
    /// Overlays call it for what they draw; it holds until the next overlay pass.
    /// </summary>
    public static void Claim(float x, float y, float width, float height) => claimed.Add((x, y, width, height));

    /// <summary>True when the last overlay pass drew a claimed area under this reference point (top-left origin).</summary>
    public static bool ClaimsPointer(System.Numerics.Vector2 reference)
    {
        foreach (var (x, y, w, h) in claimed)
            if (reference.X >= x && reference.X <= x + w && reference.Y >= y && reference.Y <= y + h) return true;
        return false;
    }

    internal static void BeginPass() => claimed.Clear();
}

/// <summary>Records what is drawn and answers clicks set by tests.</summary>
public sealed class HeadlessImmediateGui : IImmediateGui
{
    public List<string> Labels { get; } = new();
    public int PictureButtons { get; private set; }
    /// <summary>Reference-space point that counts as clicked this frame (tests set it).</summary>
    public System.Numerics.Vector2? ClickAt { get; set; }

    public void BeginFrame() { Labels.Clear(); PictureButtons = 0; }

    public void Label(float x, float y, float w, float h, string text, int size, Color color) => Labels.Add(text);

    public bool PictureButton(float x, float y, float w, float h, Texture2D picture)
    {
        PictureButtons++;
        ImmediateGui.Claim(x, y, w, h);
        return ClickAt is { } p && p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    }

    public void Box(float x, float y, float w, float h, Color color)
    {
        if (color.A > 0.5f) ImmediateGui.Claim(x, y, w, h);
    }
}
