namespace NitroDrift.Engine;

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
