namespace NitroDrift.Engine;

/// <summary>Fades a whole subtree and can make it ignore the pointer or stop its controls working.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get => blocks; set { blocks = value; SceneChanges.Note(); } }
    private bool blocks = true;

    /// <summary>False when this object or a parent sits in a group that switched its controls off.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }
}
