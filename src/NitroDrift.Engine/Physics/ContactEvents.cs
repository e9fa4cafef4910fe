using System.Numerics;
using Jitter2.Dynamics;

namespace NitroDrift.Engine;

/// <summary>
/// Collects what happened during one step (new contacts, trigger overlaps) and tells the
/// behaviours afterwards, when the world may be changed again.
/// </summary>
internal sealed class ContactEvents
{
    private readonly record struct NewContact(Collider A, Collider B, Vector3 Normal, Vector3 Point);

    private readonly List<NewContact> contacts = new();
    private HashSet<(Collider, Collider)> overlaps = new();
    private HashSet<(Collider, Collider)> previousOverlaps = new();

    public void Clear()
    {
        contacts.Clear();
        overlaps.Clear();
        previousOverlaps.Clear();
    }

    /// <summary>Normal points from A towards B.</summary>
    public void AddContact(Collider a, Collider b, Vector3 normal, Vector3 point)
    {
        foreach (var c in contacts)
            if ((c.A == a && c.B == b) || (c.A == b && c.B == a)) return;   // both bodies report a pair
        contacts.Add(new NewContact(a, b, normal, point));
    }

    public void AddOverlap(Collider a, Collider b)
    {
        overlaps.Add(a.Id < b.Id ? (a, b) : (b, a));
    }

    /// <summary>Forgets a collider's overlaps so it reports again when it comes back.</summary>
    public void Forget(Collider c)
    {
        previousOverlaps.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
        overlaps.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
        contacts.RemoveAll(x => x.A == c || x.B == c);
    }

    public void Dispatch()
    {
        if (contacts.Count == 0 && overlaps.Count == 0 && previousOverlaps.Count == 0) return;
        // A pair of sleeping bodies is not tested, yet still overlaps.
        foreach (var pair in previousOverlaps)
            if (!Awake(pair.Item1) && !Awake(pair.Item2)) overlaps.Add(pair);
        var entered = new List<(Collider, Collider)>();
        foreach (var pair in overlaps)
            if (!previousOverlaps.Contains(pair)) entered.Add(pair);
        // a set's order follows object hash codes, which change from run to run: sort, so two cars
        // reaching one pick-up in the same step resolve the same way every time
        entered.Sort((x, y) => x.Item1.Id != y.Item1.Id ? x.Item1.Id.CompareTo(y.Item1.Id) : x.Item2.Id.CompareTo(y.Item2.Id));
        (previousOverlaps, overlaps) = (overlaps, previousOverlaps);
        overlaps.Clear();

        var hits = contacts.ToArray();
        contacts.Clear();

        foreach (var (a, b) in entered)
        {
            if (a.IsDestroyed || b.IsDestroyed) continue;
            SendTrigger(a, b);
            SendTrigger(b, a);
        }
        foreach (var h in hits)
        {
            if (h.A.IsDestroyed || h.B.IsDestroyed) continue;
            var relative = VelocityBefore(h.A, h.Point) - VelocityBefore(h.B, h.Point);
            float closing = MathF.Abs(Vector3.Dot(relative, h.Normal));
            SendCollision(h.A, h.B, -h.Normal, h.Point, relative, closing);
            SendCollision(h.B, h.A, h.Normal, h.Point, -relative, closing);
        }
    }

    private static bool Awake(Collider c) => c.Body is { IsActive: true } b && b.MotionType != MotionType.Static;

    private static Vector3 VelocityBefore(Collider c, Vector3 point)
    {
        var rb = c.AttachedRigidbody;
        if (rb?.Body == null) return Vector3.Zero;
        return rb.VelocityBeforeStep + Vector3.Cross(rb.AngularVelocityBeforeStep, point - rb.CenterBeforeStep);
    }

    private static void SendTrigger(Collider receiver, Collider other)
    {
        foreach (var b in Receivers(receiver)) b.CallTriggerEntered(other);
    }

    private static void SendCollision(Collider receiver, Collider other, Vector3 normal, Vector3 point,
        Vector3 relative, float closing)
    {
        var collision = new Collision
        {
            Other = other.SceneObject,
            OtherCollider = other,
            OtherRigidbody = other.AttachedRigidbody,
            Normal = normal,
            Point = point,
            RelativeVelocity = relative,
            RelativeSpeed = closing,
        };
        foreach (var b in Receivers(receiver)) b.CallCollision(collision);
    }

    /// <summary>Behaviours on the collider's object and, when different, on its rigid body's object.</summary>
    private static List<Behaviour> Receivers(Collider c)
    {
        var list = new List<Behaviour>();
        Collect(c.SceneObject, list);
        var rbObject = c.AttachedRigidbody?.SceneObject;
        if (rbObject != null && rbObject != c.SceneObject) Collect(rbObject, list);
        return list;
    }

    /// <summary>Switched-off behaviours hear about contacts too, so one can switch itself on in response.</summary>
    private static void Collect(SceneObject o, List<Behaviour> list)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var comp in o.Components)
            if (comp is Behaviour b && b.Awoken && !b.IsDestroyed) list.Add(b);
    }
}
