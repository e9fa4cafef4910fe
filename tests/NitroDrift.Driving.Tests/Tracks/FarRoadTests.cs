using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;

namespace NitroDrift.Tests.Tracks;

/// <summary>The far road and barriers follow the near ones closely enough that the switch at a distance does not show.</summary>
public class FarRoadTests
{
    public static TheoryData<string> Everything => new() { "0", "1", "2", "3", "Guide" };

    [Theory, MemberData(nameof(Everything))]
    public void FarCutsAreNearCutsThatKeepEveryChunkStartAndJumpBreakAndStayOnTheCurve(string scene)
    {
        var def = RaceSceneCatalog.Find(scene)!;
        var path = def.BuildPath();
        var cuts = RoadCuts.For(path);
        var far = RoadCuts.Far(path, cuts);

        Assert.All(far, s => Assert.Contains(s, cuts));
        Assert.True(far.Count < cuts.Count * 3 / 4, $"{far.Count} far cuts for {cuts.Count} near ones");
        // chunks start where the near ones do, so each far chunk covers its near chunk's stretch
        Assert.Equal(RoadBuilder.Build(path, def.Look, def.Lanes, cuts).Count, RoadBuilder.Build(path, def.Look, def.Lanes, far, far: true).Count);
        foreach (var j in path.Jumps)
            foreach (var b in j.Breaks())
                Assert.Contains(far, s => MathF.Abs(s - (j.Distance + b)) < 0.06f);

        // between two far cuts the near centre line bows away from the straight far segment by little
        for (int i = 0; i < far.Count; i++)
        {
            float s0 = far[i], s1 = i + 1 < far.Count ? far[i + 1] : path.Length;
            Assert.InRange(s1 - s0, 0.01f, RoadCuts.FarStep + 0.1f);
            var a = path.CentreAt(s0); var b = path.CentreAt(s1);
            foreach (var s in cuts.Where(c => c > s0 && c < s1))
            {
                var p = path.CentreAt(s);
                float t = Vector3.Dot(p - a, b - a) / MathF.Max((b - a).LengthSquared(), 1e-6f);
                float off = Vector3.Distance(p, a + (b - a) * Math.Clamp(t, 0, 1));
                Assert.True(off < 0.4f, $"scene {scene}: the far road is {off:0.00} m off the curve at {s:0} m");
            }
        }
    }
}
