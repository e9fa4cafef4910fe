namespace NitroDrift.Engine;

/// <summary>
/// Marks a subtree drawn apart from an element, in a layer of its own, as part of that element
/// all the same (a button's icon and key label batched with the other icons and labels): the
/// layout check lets it lie on its element as if it were the element's child.
/// </summary>
public sealed class LayoutPart : Component
{
    public Transform? Of { get; set; }

    /// <summary>The element the nearest marked subtree round <paramref name="t"/> belongs to, if any.</summary>
    public static Transform? OwnerOf(Transform t)
    {
        for (var x = t; x != null; x = x.Parent)
            if (x.SceneObject.GetComponent<LayoutPart>() is { Of: { } of }) return of;
        return null;
    }
}
