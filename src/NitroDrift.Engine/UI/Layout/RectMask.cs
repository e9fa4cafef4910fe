namespace NitroDrift.Engine;

/// <summary>Cuts the drawing of its children (and the pointer) to its own rectangle; scrolling lists use it.</summary>
public sealed class RectMask : Component
{
    public bool Enabled { get => enabled; set { enabled = value; SceneChanges.Note(); } }
    private bool enabled = true;
}
