using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. UI space has y upwards and is
/// measured in the 1280x720 reference units of <see cref="UiScale"/>. Anchors are fractions of
/// the parent rectangle; the object's size is the anchored span plus <see cref="SizeDelta"/>;
/// its pivot sits at <see cref="AnchoredPosition"/> from the anchor point. The object's
/// <see cref="Transform.LocalPosition"/> (relative to the parent's pivot), scale and Z rotation
/// are the same values seen from the transform, so tweens of the local position move it.
/// When the parent changes or resizes, the anchored position is what stays.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchored;
    private Vector2 appliedOffset;
    private Vector2 lastLocal;
    private Transform? appliedParent;
    private bool synced;

    public Vector2 AnchorMin { get => anchorMin; set { var ap = AnchoredPosition; anchorMin = value; AnchoredPosition = ap; } }
    public Vector2 AnchorMax { get => anchorMax; set { var ap = AnchoredPosition; anchorMax = value; AnchoredPosition = ap; } }
    public Vector2 Pivot { get => pivot; set { var ap = AnchoredPosition; pivot = value; AnchoredPosition = ap; } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; SceneChanges.Note(); } }

    /// <summary>The pivot's offset from the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchored; }
        set
        {
            Sync();
            anchored = value;
            Place();
        }
    }

    /// <summary>Local position as a 2D value (z untouched).</summary>
    public Vector2 LocalPosition2D
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Rotation about the screen axis, degrees, counter-clockwise.</summary>
    public float RotationZ
    {
        get => EulerMath.ToEuler(Transform.LocalRotation).Z;
        set => Transform.LocalRotation = EulerMath.FromEuler(0, 0, value);
    }

    /// <summary>The rectangle in the object's own space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => IsRootCanvas ? UiSpace.CanvasSize : SizeIn(ParentSize());

    private bool IsRootCanvas => GetComponent<Canvas>() is { IsRootCanvas: true };

    /// <summary>Sets the size the rectangle ends up with, whatever its anchors span.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (anchorMax - anchorMin) * ParentSize();

    /// <summary>Anchors at one point of the parent (0..1 each way), with this pivot, size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 pivotAt, Vector2 size, Vector2 offset)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt;
        sizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Local space to canvas space (reference units, origin at the canvas's bottom-left).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (IsRootCanvas) return Matrix3x2.CreateTranslation(UiSpace.CanvasSize * pivot);
            Sync();
            var parent = Transform.Parent;
            var local = LocalMatrix2D();
            return parent == null ? local * Matrix3x2.CreateTranslation(UiSpace.CanvasSize * 0.5f)
                                  : local * Of(parent.SceneObject).LocalToCanvas;
        }
    }

    /// <summary>The four corners in canvas space.</summary>
    public Quad CanvasQuad => Quad.FromRect(Rect, LocalToCanvas);

    /// <summary>The centre of the rectangle in canvas space.</summary>
    public Vector2 CanvasCenter => CanvasQuad.Center;

    /// <summary>Turns a canvas-space point into this rectangle's own space; false when the transform is degenerate.</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToCanvas, out var inv)) { local = default; return false; }
        local = Vector2.Transform(canvasPoint, inv);
        return true;
    }

    /// <summary>Set on a scrolling list's content: children wholly outside the list's window are neither drawn nor hit.</summary>
    public bool CullsChildren { get; set; }

    /// <summary>The rectangle component of a UI object, added when it has none.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    // ---- layout internals ----

    internal Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    internal Matrix3x2 LocalMatrix2D()
    {
        var m = Transform.LocalMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    private Vector2 ParentSize()
    {
        var parent = Transform.Parent;
        return parent == null || IsRootCanvas ? UiSpace.CanvasSize : Of(parent.SceneObject).Size;
    }

    private Vector2 ParentPivot()
    {
        var parent = Transform.Parent;
        return parent == null ? new Vector2(0.5f, 0.5f) : Of(parent.SceneObject).pivot;
    }

    private Vector2 AnchorOffset(Vector2 parentSize, Vector2 parentPivot) =>
        parentSize * (anchorMin + (anchorMax - anchorMin) * pivot - parentPivot);

    /// <summary>Brings the anchored position and the transform's local position into agreement.</summary>
    private void Sync() => Sync(ParentSize(), ParentPivot());

    /// <summary>
    /// Pins the rectangle to its parent's top-left corner at a size and offset, for layout groups
    /// that know the parent's size and pivot (no walk up the tree to find them).
    /// </summary>
    internal void PlaceTopLeft(Vector2 size, Vector2 anchoredPosition, Vector2 parentSize, Vector2 parentPivot)
    {
        var topLeft = new Vector2(0f, 1f);
        if (anchorMin == topLeft && anchorMax == topLeft && sizeDelta == size && synced
            && appliedParent == Transform.Parent && LocalPosition2D == lastLocal && anchored == anchoredPosition
            && appliedOffset == AnchorOffset(parentSize, parentPivot)) return;
        Sync(parentSize, parentPivot);
        anchorMin = anchorMax = topLeft;
        if (sizeDelta != size) SizeDelta = size;
        anchored = anchoredPosition;
        appliedOffset = AnchorOffset(parentSize, parentPivot);
        Place();
    }

    /// <summary>Called top-down by the layout walk with the parent's current size and pivot.</summary>
    internal void Sync(Vector2 parentSize, Vector2 parentPivot)
    {
        var offset = AnchorOffset(parentSize, parentPivot);
        var local = LocalPosition2D;
        var parent = Transform.Parent;
        if (!synced)
        {
            synced = true;
            anchored = local - offset;
        }
        else if (parent == appliedParent && local != lastLocal)
        {
            anchored = local - offset;   // someone moved the transform directly
        }
        appliedParent = parent;
        appliedOffset = offset;
        if (local != anchored + offset) Place();
        else lastLocal = local;
    }

    private void Place()
    {
        var local = anchored + appliedOffset;
        LocalPosition2D = local;
        lastLocal = local;
    }
}
