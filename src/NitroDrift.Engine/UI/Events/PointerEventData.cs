using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>What a pointer event handler learns: positions are in canvas space (reference units, y up).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The top-most raycast target under the pointer, if any.</summary>
    public SceneObject? Hovered { get; internal set; }
    /// <summary>The object that took the press (its down or click handler).</summary>
    public SceneObject? Pressed { get; internal set; }
    public SceneObject? Dragged { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Mouse wheel turn this frame.</summary>
    public float ScrollDelta { get; internal set; }
}
