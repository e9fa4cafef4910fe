namespace NitroDrift.Engine;

/// <summary>Immediate-mode overlay drawing; valid only inside <see cref="Behaviour.OnImmediateGui"/>.</summary>
public interface IImmediateGui
{
    /// <summary>Draws a text in a rectangle of reference units (1280x720 space).</summary>
    void Label(float x, float y, float width, float height, string text, int fontSize, Color color);
    /// <summary>Draws a picture button; true on the frame it is clicked.</summary>
    bool PictureButton(float x, float y, float width, float height, Texture2D picture);
    void Box(float x, float y, float width, float height, Color color);
    /// <summary>A box with rounded corners (radius in reference units); plain where rounding cannot be drawn.</summary>
    void RoundedBox(float x, float y, float width, float height, Color color, float radius) => Box(x, y, width, height, color);
    /// <summary>Whether the pointer is over the rectangle now (a button lightens under it).</summary>
    bool PointerOver(float x, float y, float width, float height) => false;
}
