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
    public static IImmediateGui Current { get; internal set; } = new HeadlessImmediateGui();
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
        return ClickAt is { } p && p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    }

    public void Box(float x, float y, float w, float h, Color color) { }
}
