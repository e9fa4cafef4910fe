using System.Numerics;
using NitroDrift.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// The immediate overlay in the window: rectangles are reference units from the top-left of
/// the canvas; a picture button reports a click on the frame the pointer is released over it
/// after being pressed over it. The overlay runs once a frame before anything is drawn and its
/// calls are kept, so the renderer can tell from their digest whether the overlay changed, and
/// draws them (<see cref="Replay"/>) only on a frame it draws at all.
/// </summary>
public sealed class RaylibImmediateGui : IImmediateGui
{
    public static RaylibImmediateGui Instance { get; } = new();

    private abstract record Command;
    private sealed record LabelCommand(float X, float Y, float Width, float Height, string Text, int FontSize, Engine.Color Color) : Command;
    private sealed record PictureCommand(Rectangle Pixels, Engine.Texture2D Picture, int PictureVersion, bool Over) : Command;
    private sealed record BoxCommand(Rectangle Pixels, Engine.Color Color) : Command;
    private sealed record RoundedBoxCommand(Rectangle Pixels, Engine.Color Color, float Roundness) : Command;

    private readonly List<Command> commands = new();
    private Rectangle? pressedOn;

    /// <summary>What the last <see cref="Record"/> asked to draw, as a digest.</summary>
    public int Digest { get; private set; }

    /// <summary>Runs every overlay of the world for this frame (clicks are answered now) and keeps what they draw.</summary>
    public void Record()
    {
        commands.Clear();
        GameEngine.RunImmediateGui(this);
        var h = new HashCode();
        foreach (var c in commands) h.Add(c);
        Digest = h.ToHashCode();
    }

    /// <summary>Draws what the last <see cref="Record"/> kept.</summary>
    public void Replay()
    {
        float f = UiScale.Factor;
        foreach (var command in commands)
        {
            switch (command)
            {
                case LabelCommand l:
                    var style = new TextPainter.Style(l.FontSize, false, TextAnchor.UpperLeft, true, 1f, l.Color, new Engine.Color(0, 0, 0, 0.5f), new Vector2(1, 1));
                    TextPainter.Draw(l.Text, style, new Vector2(l.X, l.Y) * f, 0f, new Vector2(l.Width, l.Height) * f, f);
                    break;
                case PictureCommand p:
                    var tex = SpriteTextures.Get(p.Picture, repeat: false);
                    var tint = p.Over ? new Raylib_cs.Color(255, 255, 255, 255) : new Raylib_cs.Color(235, 235, 235, 255);
                    Rl.DrawTexturePro(tex, new Rectangle(0, 0, p.Picture.Width, p.Picture.Height), p.Pixels, Vector2.Zero, 0f, tint);
                    break;
                case BoxCommand b:
                    Rl.DrawRectangleRec(b.Pixels, RaylibColors.From(b.Color));
                    break;
                case RoundedBoxCommand rb:
                    Rl.DrawRectangleRounded(rb.Pixels, rb.Roundness, 8, RaylibColors.From(rb.Color));
                    break;
            }
        }
    }

    public void Label(float x, float y, float width, float height, string text, int fontSize, Engine.Color color) =>
        commands.Add(new LabelCommand(x, y, width, height, text, fontSize, color));

    public bool PictureButton(float x, float y, float width, float height, Engine.Texture2D picture)
    {
        var r = Pixels(x, y, width, height);
        ImmediateGui.Claim(x, y, width, height);
        bool over = Rl.CheckCollisionPointRec(Input.PointerPosition, r);
        commands.Add(new PictureCommand(r, picture, picture.Version, over));

        if (Input.PointerPressed && over) pressedOn = r;
        bool clicked = Input.PointerReleased && over && pressedOn is { } p && Same(p, r);
        if (!Input.PointerHeld && !Input.PointerReleased) pressedOn = null;
        return clicked;
    }

    public void Box(float x, float y, float width, float height, Engine.Color color)
    {
        if (color.A > 0.5f) ImmediateGui.Claim(x, y, width, height);
        commands.Add(new BoxCommand(Pixels(x, y, width, height), color));
    }

    public void RoundedBox(float x, float y, float width, float height, Engine.Color color, float radius)
    {
        if (color.A > 0.5f) ImmediateGui.Claim(x, y, width, height);
        var r = Pixels(x, y, width, height);
        float shorter = MathF.Min(r.Width, r.Height);
        if (shorter <= 0) return;
        // raylib's roundness is the corner radius as a share of half the shorter side; drawn in order with the rest on replay
        float roundness = Math.Clamp(2 * radius * UiScale.Factor / shorter, 0, 1);
        commands.Add(new RoundedBoxCommand(r, color, roundness));
    }

    public bool PointerOver(float x, float y, float width, float height) =>
        Rl.CheckCollisionPointRec(Input.PointerPosition, Pixels(x, y, width, height));

    private static Rectangle Pixels(float x, float y, float w, float h)
    {
        float f = UiScale.Factor;
        return new Rectangle(x * f, y * f, w * f, h * f);
    }

    /// <summary>
    /// The tolerance absorbs small float differences between frames; a button that moves half a
    /// pixel or more between press and release gives no click.
    /// </summary>
    private static bool Same(Rectangle a, Rectangle b) =>
        MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f;
}
