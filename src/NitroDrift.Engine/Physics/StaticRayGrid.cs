using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NitroDrift.Engine;

/// <summary>
/// The static shapes in square cells seen from above, for short rays. A wheel's ray is half a metre
/// long, yet through the library's tree it starts at the root above tens of thousands of track
/// triangles; here it looks at the few boxes stored side by side in its own cells. Each shape is
/// tested exactly as the tree tests its leaf (its box, then the shape), so the nearest hit is the
/// same. The cells are built after a step in which no static shape came or went (until then
/// <see cref="Ready"/> is false and rays go through the tree); a shape removed later is blanked,
/// and one added or moved later is tested on its own until there are enough to build again.
/// Building takes a race track about 13 ms, which fell on the race's second frame: the cells are
/// built on a worker thread from a copy of the boxes and put in use <see cref="StepsToBuild"/> steps
/// later, waiting for the worker then if it is not done, so the step whose rays change path never
/// depends on the machine. A static shape that comes or goes meanwhile drops that build.
/// </summary>
internal sealed class StaticRayGrid
{
    public const float CellSize = 4f;
    /// <summary>Longer rays cross too many cells and go through the tree.</summary>
    public const float MaxRayLength = 8f;
    /// <summary>A shape wider than this many cells (a big ground quad) is tested by every ray instead.</summary>
    private const int MaxCellsPerShape = 256;
    private const long MaxCells = 1 << 22;

    private readonly struct Entry
    {
        public readonly JVector Min, Max;
        public readonly int Shape;
        public Entry(in JBoundingBox box, int shape) { Min = box.Min; Max = box.Max; Shape = shape; }
    }

    private readonly List<RigidBodyShape> shapes = new();
    private readonly Dictionary<RigidBodyShape, int> index = new();
    // Built: cell (x, z) holds entries[cellStart[i] .. cellStart[i + 1]) with i = (z - minZ) * width + (x - minX).
    // A shape removed since is blanked in the snapshot; one added (or moved) since is tested on its own.
    private RigidBodyShape?[] snapshot = Array.Empty<RigidBodyShape>();
    private Dictionary<RigidBodyShape, int> snapshotIndex = new();
    private readonly List<RigidBodyShape> extras = new();
    private int[] cellStart = Array.Empty<int>();
    private Entry[] entries = Array.Empty<Entry>();
    private Entry[] everywhere = Array.Empty<Entry>();
    private int minX, minZ, width, depth;
    private bool built;
    private int changesThisStep;
    /// <summary>Shapes added after the build that rays test one by one before the cells are built again.</summary>
    private const int MaxExtras = 64;
    /// <summary>Steps between starting a build and using it: 0.2 s of game time for 13 ms of work.</summary>
    public const int StepsToBuild = 10;

    /// <summary>What a build makes; the worker fills it, the step that puts it in use reads it.</summary>
    private sealed class Cells
    {
        public required RigidBodyShape?[] Snapshot;
        public required Dictionary<RigidBodyShape, int> SnapshotIndex;
        public required int[] CellStart;
        public required Entry[] Entries, Everywhere;
        public int MinX, MinZ, Width, Depth;
    }

    private Task<Cells>? building;
    private int stepsBuilding;

    public int ShapeCount => shapes.Count;
    public bool Ready => built;

    public void Add(IEnumerable<RigidBodyShape> added)
    {
        foreach (var s in added)
        {
            if (!index.TryAdd(s, shapes.Count)) continue;
            shapes.Add(s);
            changesThisStep++;
            building = null;
            if (built) extras.Add(s);
        }
    }

    public void Remove(IEnumerable<RigidBodyShape> removed)
    {
        foreach (var s in removed)
        {
            if (!index.Remove(s, out int i)) continue;
            var last = shapes[^1];
            shapes[i] = last;
            shapes.RemoveAt(shapes.Count - 1);
            if (last != s) index[last] = i;
            changesThisStep++;
            building = null;
            if (snapshotIndex.Remove(s, out int k)) snapshot[k] = null;
            else extras.Remove(s);
        }
    }

    public void Clear()
    {
        shapes.Clear();
        index.Clear();
        snapshotIndex.Clear();
        extras.Clear();
        snapshot = Array.Empty<RigidBodyShape>();
        built = false;
        building = null;
        changesThisStep = 0;
    }

    /// <summary>
    /// Called after every step: starts building the cells once a whole step has passed with no shape
    /// coming or going, and puts them in use <see cref="StepsToBuild"/> steps after that.
    /// </summary>
    public void AfterStep()
    {
        bool quiet = changesThisStep == 0;
        changesThisStep = 0;
        if (building != null)
        {
            if (++stepsBuilding < StepsToBuild) return;
            Use(building.Result);
            building = null;
            return;
        }
        if (!quiet || (built && extras.Count <= MaxExtras) || shapes.Count == 0) return;
        // the boxes are read here: the worker touches nothing the steps change
        var taken = shapes.ToArray();
        var boxes = Array.ConvertAll(taken, s => s.WorldBoundingBox);
        building = Task.Run(() => Build(taken, boxes));
        stepsBuilding = 0;
    }

    private void Use(Cells cells)
    {
        snapshot = cells.Snapshot;
        snapshotIndex = cells.SnapshotIndex;
        extras.Clear();
        cellStart = cells.CellStart;
        entries = cells.Entries;
        everywhere = cells.Everywhere;
        (minX, minZ, width, depth) = (cells.MinX, cells.MinZ, cells.Width, cells.Depth);
        built = true;
    }

    private static Cells Build(RigidBodyShape[] snapshot, JBoundingBox[] boxes)
    {
        var snapshotIndex = new Dictionary<RigidBodyShape, int>(snapshot.Length);
        for (int k = 0; k < snapshot.Length; k++) snapshotIndex[snapshot[k]] = k;
        var far = new List<Entry>();
        int x0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, z1 = int.MinValue;
        foreach (var box in boxes)
        {
            var (ax, az, bx, bz) = CellRange(box);
            if (Wide(ax, az, bx, bz)) continue;
            x0 = Math.Min(x0, ax); z0 = Math.Min(z0, az); x1 = Math.Max(x1, bx); z1 = Math.Max(z1, bz);
        }
        if (x0 > x1 || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCells) { x0 = z0 = 0; x1 = z1 = -1; }
        int minX = x0, minZ = z0, width = x1 - x0 + 1, depth = z1 - z0 + 1;
        var counts = new int[width * depth + 1];
        int[] cellStart = Array.Empty<int>();
        Entry[] entries = Array.Empty<Entry>();
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass == 1)
            {
                for (int i = 0, sum = 0; i < counts.Length; i++) { int c = counts[i]; counts[i] = sum; sum += c; }
                cellStart = (int[])counts.Clone();
                entries = new Entry[counts[^1]];
            }
            for (int k = 0; k < boxes.Length; k++)
            {
                var box = boxes[k];
                var (ax, az, bx, bz) = CellRange(box);
                if (Wide(ax, az, bx, bz) || width <= 0)
                {
                    if (pass == 0) far.Add(new Entry(box, k));
                    continue;
                }
                for (int z = az; z <= bz; z++)
                    for (int x = ax; x <= bx; x++)
                    {
                        int cell = (z - minZ) * width + (x - minX);
                        if (pass == 0) counts[cell]++;
                        else entries[counts[cell]++] = new Entry(box, k);
                    }
            }
        }
        return new Cells
        {
            Snapshot = snapshot, SnapshotIndex = snapshotIndex, CellStart = cellStart, Entries = entries, Everywhere = far.ToArray(),
            MinX = minX, MinZ = minZ, Width = width, Depth = depth,
        };
    }

    /// <summary>
    /// The nearest accepted hit closer than <paramref name="best"/> among the static shapes, lowering
    /// <paramref name="best"/> to it. Only when <see cref="Ready"/>, for rays of at most <see cref="MaxRayLength"/>.
    /// </summary>
    public void Cast(in JVector origin, in JVector direction, ref float best, Func<IDynamicTreeProxy, bool> accept,
        ref RigidBodyShape? hit, ref JVector normal)
    {
        var end = origin + direction * best;
        var reach = new Reach(origin, end);
        foreach (ref readonly var e in everywhere.AsSpan())
            if (reach.Overlaps(e.Min, e.Max)) Test(e, origin, direction, ref best, accept, ref hit, ref normal);
        foreach (var s in extras) TestMoving(s, origin, direction, ref best, accept, ref hit, ref normal);
        int ax = Math.Max(Cell(MathF.Min(origin.X, end.X)), minX), bx = Math.Min(Cell(MathF.Max(origin.X, end.X)), minX + width - 1);
        int az = Math.Max(Cell(MathF.Min(origin.Z, end.Z)), minZ), bz = Math.Min(Cell(MathF.Max(origin.Z, end.Z)), minZ + depth - 1);
        for (int z = az; z <= bz; z++)
            for (int x = ax; x <= bx; x++)
            {
                int cell = (z - minZ) * width + (x - minX);
                for (int i = cellStart[cell], n = cellStart[cell + 1]; i < n; i++)
                {
                    ref readonly var e = ref entries[i];
                    if (reach.Overlaps(e.Min, e.Max)) Test(e, origin, direction, ref best, accept, ref hit, ref normal);
                }
            }
    }

    private void Test(in Entry e, in JVector origin, in JVector direction, ref float best,
        Func<IDynamicTreeProxy, bool> accept, ref RigidBodyShape? hit, ref JVector normal)
    {
        if (!new TreeBox(e.Min, e.Max).RayIntersect(origin, direction, out float enter) || enter > best) return;
        var s = snapshot[e.Shape];
        if (s != null) TestShape(s, origin, direction, ref best, accept, ref hit, ref normal);
    }

    /// <summary>One shape as the tree tests a leaf that its box let through: accepted and hit before the best so far.</summary>
    internal static void TestShape(RigidBodyShape s, in JVector origin, in JVector direction, ref float best,
        Func<IDynamicTreeProxy, bool> accept, ref RigidBodyShape? hit, ref JVector normal)
    {
        if (!accept(s) || !s.RayCast(origin, direction, out var n, out float lambda) || !(lambda < best)) return;
        best = lambda;
        hit = s;
        normal = n;
    }

    /// <summary>A moving body's shape: its own box first, as the tree would (its tree box is only larger).</summary>
    internal static void TestMoving(RigidBodyShape s, in JVector origin, in JVector direction, ref float best,
        Func<IDynamicTreeProxy, bool> accept, ref RigidBodyShape? hit, ref JVector normal)
    {
        var box = s.WorldBoundingBox;
        if (!new Reach(origin, origin + direction * best).Overlaps(box.Min, box.Max)) return;
        if (!new TreeBox(box).RayIntersect(origin, direction, out float enter) || enter > best) return;
        TestShape(s, origin, direction, ref best, accept, ref hit, ref normal);
    }

    /// <summary>
    /// The box round the ray up to its current end, a hair larger: a box it misses cannot be
    /// entered by the ray, so the exact test is only run for boxes it overlaps.
    /// </summary>
    private readonly struct Reach
    {
        private const float Slack = 1e-3f;
        private readonly JVector lo, hi;

        public Reach(in JVector a, in JVector b)
        {
            lo = JVector.Min(a, b) - new JVector(Slack);
            hi = JVector.Max(a, b) + new JVector(Slack);
        }

        public bool Overlaps(in JVector min, in JVector max) =>
            min.X <= hi.X && max.X >= lo.X && min.Y <= hi.Y && max.Y >= lo.Y && min.Z <= hi.Z && max.Z >= lo.Z;
    }

    private static (int, int, int, int) CellRange(in JBoundingBox box) =>
        (Cell(box.Min.X), Cell(box.Min.Z), Cell(box.Max.X), Cell(box.Max.Z));

    private static bool Wide(int ax, int az, int bx, int bz) => (long)(bx - ax + 1) * (bz - az + 1) > MaxCellsPerShape;

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e7f, 1e7f) / CellSize);
}
