using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Where one world's pointer is in its UI, read through <see cref="UiEventSystem"/>.</summary>
internal sealed class PointerRouting
{
    public List<SceneObject> HoverChain = new(), NextChain = new();
    public readonly PointerEventData Data = new();
    public SceneObject? PressTarget, DragTarget, Hovered, Selected;
    public Vector2 LastPosition;
    public bool HasLastPosition;
}
