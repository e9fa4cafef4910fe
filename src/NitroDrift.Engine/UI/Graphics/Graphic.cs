namespace NitroDrift.Engine;

/// <summary>Something a canvas draws: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the pointer stops here; the event goes to this object or its nearest handling parent.</summary>
    public bool RaycastTarget { get => raycastTarget; set { raycastTarget = value; SceneChanges.Note(); } }
    private bool raycastTarget = true;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);
}
