using System.Numerics;
using NitroDrift.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// The immediate overlay in the window: rectangles are reference units from the top-left of
/// the canvas; a picture button reports a click on the frame the pointer is released over it
/// after being pressed over it.
/// </summary>
public sealed class RaylibImmediateGui : IImmediateGui
{
    public static RaylibImmediateGui Instance { get; } = new();

    private Rectangle? pressedOn;

    public void Label(float x, float y, float width, float height, string text, int fontSize, Engine.Color color)
    {
        float f = UiScale.Factor;
        var style = new TextPainter.Style(fontSize, false, TextAnchor.UpperLeft, true, 1f, color, new Engine.Color(0, 0, 0, 0.5f), new Vector2(1, 1));
        TextPainter.Draw(text, style, new Vector2(x, y) * f, 0f, new Vector2(width, height) * f, f);
    }

    public bool PictureButton(float x, float y, float width, float height, Engine.Texture2D picture)
    {
        var r = Pixels(x, y, width, height);
        ImmediateGui.Claim(x, y, width, height);
        bool over = Rl.CheckCollisionPointRec(Input.PointerPosition, r);
        var tex = SpriteTextures.Get(picture, repeat: false);
        var tint = over ? new Raylib_cs.Color(255, 255, 255, 255) : new Raylib_cs.Color(235, 235, 235, 255);
        Rl.DrawTexturePro(tex, new Rectangle(0, 0, picture.Width, picture.Height), r, Vector2.Zero, 0f, tint);

        if (Input.PointerPressed && over) pressedOn = r;
        bool clicked = Input.PointerReleased && over && pressedOn is { } p && Same(p, r);
        if (!Input.PointerHeld && !Input.PointerReleased) pressedOn = null;
        return clicked;
    }

    public void Box(float x, float y, float width, float height, Engine.Color color)
    {
        if (color.A > 0.5f) ImmediateGui.Claim(x, y, width, height);
        Rl.DrawRectangleRec(Pixels(x, y, width, height), RaylibColors.From(color));
    }

    public void RoundedBox(float x, float y, float width, float height, Engine.Color color, float radius)
    {
        if (color.A > 0.5f) ImmediateGui.Claim(x, y, width, height);
        var r = Pixels(x, y, width, height);
        float shorter = MathF.Min(r.Width, r.Height);
        if (shorter <= 0) return;
        // raylib's roundness is the corner radius as a share of half the shorter side
        float roundness = Math.Clamp(2 * radius * UiScale.Factor / shorter, 0, 1);
        Rl.DrawRectangleRounded(r, roundness, 8, RaylibColors.From(color));
    }

    public bool PointerOver(float x, float y, float width, float height) =>
        Rl.CheckCollisionPointRec(Input.PointerPosition, Pixels(x, y, width, height));

    private static Rectangle Pixels(float x, float y, float w, float h)
    {
        float f = UiScale.Factor;
        return new Rectangle(x * f, y * f, w * f, h * f);
    }

    private static bool Same(Rectangle a, Rectangle b) =>
        MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f;
}
