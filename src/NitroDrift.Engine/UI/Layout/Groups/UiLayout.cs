using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Runs the layout components: content-size fitters size their rectangle, layout groups place
/// their children. The UI walk does it top-down every frame before it lists what to draw;
/// <see cref="Rebuild"/> does it at once for code that reads positions right after building.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// What a UI object asks for: a layout element's preferred sizes, else its layout group's,
    /// else its text's (wrapped at <paramref name="width"/> when positive), else its current size.
    /// </summary>
    public static Vector2 PreferredSize(RectTransform rect, float width = 0f)
    {
        var obj = rect.SceneObject;
        var element = obj.GetComponent<LayoutElement>();
        Vector2? content = null;
        Vector2 Content()
        {
            content ??= obj.GetComponent<LayoutGroup>() is { Enabled: true } g ? g.PreferredSize(rect)
                : obj.GetComponent<Text>() is { Enabled: true } t ? TextMeasure.PreferredSize(t, width)
                : rect.Size;
            return content.Value;
        }
        float w = element is { PreferredWidth: >= 0 } ? element.PreferredWidth : Content().X;
        float h = element is { PreferredHeight: >= 0 } ? element.PreferredHeight : Content().Y;
        return new Vector2(w, h);
    }

    /// <summary>Lays out an object and everything under it now (its parent's size is taken as it is).</summary>
    public static void Rebuild(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        Fit(rect);
        Arrange(rect);
        foreach (var child in root.Transform.Children)
            if (child.SceneObject.ActiveSelf) Rebuild(child.SceneObject);
    }

    /// <summary>Applies a content-size fitter on the object, if it has one.</summary>
    public static void Fit(RectTransform rect)
    {
        if (rect.GetComponent<ContentSizeFitter>() is not { } fitter) return;
        bool fitW = fitter.HorizontalFit == FitMode.PreferredSize, fitH = fitter.VerticalFit == FitMode.PreferredSize;
        if (!fitW && !fitH) return;
        var current = rect.Size;
        var wanted = PreferredSize(rect, fitW ? 0f : current.X);   // a text fitted in width does not wrap
        var size = new Vector2(fitW ? wanted.X : current.X, fitH ? wanted.Y : current.Y);
        if (size != current) rect.SetSize(size);
    }

    /// <summary>Lets the object's layout group place its children, if it has one.</summary>
    public static void Arrange(RectTransform rect)
    {
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange(rect);
    }
}
