namespace NitroDrift.Engine;

/// <summary>
/// The root of a UI tree, laid over the whole window in reference units. Canvases draw in
/// ascending <see cref="SortOrder"/> (equal orders in creation order), each after the 3D frame;
/// a canvas under another canvas is just a part of that one's tree.
/// </summary>
public sealed class Canvas : Behaviour
{

    public int SortOrder { get => sortOrder; set { sortOrder = value; SceneChanges.Note(); } }
    private int sortOrder;

    /// <summary>True when no parent carries a canvas: this one decides the drawing order.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    protected override void OnWake()
    {
        RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        Registry().Add(this);
    }

    protected override void OnDestroyed() => Registry().Remove(this);

    /// <summary>Root canvases that are drawn this frame, bottom first.</summary>
    public static List<Canvas> ActiveRootCanvases()
    {
        var list = new List<Canvas>();
        foreach (var c in Registry())
            if (!c.IsDestroyed && c.IsActiveAndEnabled && c.IsRootCanvas) list.Add(c);
        // List.Sort is not stable; creation order breaks ties.
        var order = Registry();
        list.Sort((a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : order.IndexOf(a).CompareTo(order.IndexOf(b)));
        return list;
    }

    // each world draws its own canvases
    private static List<Canvas> Registry() => World.Current.Canvases;
}
