using NitroDrift.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Draws the UI over the finished 3D frame: every active canvas in order, then the immediate
/// overlay. Each frame the renderer first calls <see cref="Prepare"/> (it runs the overlay and
/// tells what the UI shows), then, on a frame it draws, <see cref="Draw"/> inside its drawing
/// pass, after the 3D scene and post effects; it must not run the overlay itself.
/// </summary>
public static class UiDrawing
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, TextLines> layouts = new();

    /// <summary>Runs the overlay for this frame; the digest of everything the UI will draw.</summary>
    public static int Prepare()
    {
        RaylibImmediateGui.Instance.Record();
        return HashCode.Combine(UiFrameDigest.Of(UiTree.FrameItems), RaylibImmediateGui.Instance.Digest);
    }

    public static void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        try
        {
            var items = UiTree.FrameItems;
            for (int i = 0; i < items.Count; i++) DrawItem(items[i]);
            Rlgl.DrawRenderBatchActive();
            RaylibImmediateGui.Instance.Replay();
        }
        finally
        {
            Rl.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void DrawItem(in UiDrawItem item)
    {
        Rect? clip = item.Clip;
        if (item.Graphic is Text { Clip: true })
        {
            var own = Rect.Bounds(item.DrawQuad);
            clip = clip is { } c ? Rect.Intersect(c, own) : own;
        }
        if (clip is { } r)
        {
            if (r.Width <= 0 || r.Height <= 0) return;
            BeginClip(r);
        }
        try
        {
            switch (item.Graphic)
            {
                case Image image: ImagePainter.Draw(item, image); break;
                case Text text: DrawText(item, text); break;
            }
        }
        catch (Exception e) { Log.Exception(e, $"Drawing {item.Graphic}"); }
        if (clip != null) Rl.EndScissorMode();
        if (item.Focused)
        {
            // The ring lies outside the control, so only the masks around it cut it, not the control's own clip.
            if (item.Clip is { } mask) BeginClip(mask);
            FocusRingPainter.Draw(item);
            if (item.Clip != null) Rl.EndScissorMode();
        }
    }

    private static void DrawText(in UiDrawItem item, Text text)
    {
        var quad = item.DrawQuad;
        var topLeft = UiSpace.CanvasToPixels(quad.TopLeft);
        var axisX = UiSpace.CanvasToPixels(quad.TopRight) - topLeft;
        var axisY = UiSpace.CanvasToPixels(quad.BottomLeft) - topLeft;
        var rect = text.RectTransform.Rect;
        float scale = rect.Height > 0 ? axisY.Length() / rect.Height : rect.Width > 0 ? axisX.Length() / rect.Width : UiScale.Factor;
        float rotation = MathF.Atan2(axisX.Y, axisX.X) * EulerMath.Rad2Deg;
        var style = new TextPainter.Style(TextMeasure.DrawnFontSize(text), text.Bold, text.Alignment, text.Wrap, text.LineSpacing,
            item.Apply(text.Color), text.Shadow ? item.Apply(text.ShadowColor) : null, text.ShadowOffset);
        TextPainter.Draw(text.Value, style, topLeft, rotation, new System.Numerics.Vector2(axisX.Length(), axisY.Length()), scale,
            layouts.GetValue(text, _ => new TextLines()));
    }

    private static void BeginClip(Rect canvasRect)
    {
        float f = UiScale.Factor;
        float top = UiSpace.CanvasSize.Y - canvasRect.Max.Y;
        Rl.BeginScissorMode((int)MathF.Floor(canvasRect.X * f), (int)MathF.Floor(top * f),
            (int)MathF.Ceiling(canvasRect.Width * f), (int)MathF.Ceiling(canvasRect.Height * f));
    }
}
