using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Vehicles;
using NitroDrift.Content.Tracks.Scene;

namespace NitroDrift.Content.Tracks.Preview;

/// <summary>
/// Sets a built race scene up for a still picture: one layout kept, the field on its grid, and the
/// camera either in the chase position behind the player or half way through the first fly-over shot.
/// </summary>
public static class TrackShowcase
{
    public enum Shot { Grid, FlyOver }

    /// <summary>Stages layout <paramref name="layout"/> of the active scene; returns the camera that will draw.</summary>
    public static Camera Stage(int layout, Shot shot)
    {
        var track = SceneObject.FindObjectOfType<RaceTrack>() ?? throw new InvalidOperationException("no race track in the active scene");
        var level = track.levels[Math.Clamp(layout, 0, track.levels.Length - 1)];
        foreach (var other in track.levels)
            if (other != level) SceneObject.DestroyImmediate(other.SceneObject);

        for (int j = 0; j < level.aiSpawnPoint.Length; j++)
            Park(CarPrefabs.AI[j % CarPrefabs.AI.Count], level.aiSpawnPoint[j]);
        Park(CarPrefabs.Player[0], level.playerSpawnPoint!);

        var flyOver = level.camera!.GetComponent<Camera>()!;
        if (shot == Shot.Grid)
        {
            flyOver.Enabled = false;
            var main = SceneObject.FindObjectsOfType<Camera>().First(c => c != flyOver);
            main.Transform.SetPositionAndRotation(level.pos2end!.Position, level.pos2end.Rotation);
            return main;
        }
        level.camera.SetPositionAndRotation(
            Vector3.Lerp(level.pos0start!.Position, level.pos0end!.Position, 0.5f),
            Quaternion.Slerp(level.pos0start.Rotation, level.pos0end.Rotation, 0.5f));
        level.fonts[0].SetActive(true);
        return flyOver;
    }

    private static void Park(Template template, Transform slot)
    {
        var car = template.Spawn(slot.Position, slot.Rotation);
        var driver = car.GetComponent<AIDriver>();
        if (driver != null) driver.Enabled = false;
    }

    /// <summary>Meshes and triangles (of the level each draws at its distance) whose bounds the camera's view holds.</summary>
    public static (int Meshes, long Triangles, long Total) InView(Camera camera, float aspect)
    {
        var vp = camera.ViewMatrix * camera.ProjectionMatrix(aspect);
        int meshes = 0;
        long tris = 0, total = 0;
        foreach (var r in MeshRenderer.Active)
        {
            if (r.Mesh == null) continue;
            total += r.Mesh.TriangleCount;
            if (!Visible(vp, r.Mesh.BoundsMin, r.Mesh.BoundsMax, r.Transform.WorldMatrix)) continue;
            meshes++;
            tris += r.MeshAt(Distance(camera.Transform.Position, r.Mesh.BoundsMin, r.Mesh.BoundsMax, r.Transform.WorldMatrix))!.TriangleCount;
        }
        return (meshes, tris, total);
    }

    /// <summary>From a point to the nearest point of a box's world bounds (how far levels are chosen).</summary>
    private static float Distance(Vector3 eye, Vector3 min, Vector3 max, Matrix4x4 world)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), world);
            lo = Vector3.Min(lo, corner);
            hi = Vector3.Max(hi, corner);
        }
        return Vector3.Distance(eye, Vector3.Clamp(eye, lo, hi));
    }

    /// <summary>False only when all eight corners of the box lie beyond one clip plane.</summary>
    private static bool Visible(Matrix4x4 vp, Vector3 min, Vector3 max, Matrix4x4 world)
    {
        Span<int> outside = stackalloc int[6];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var c = Vector4.Transform(new Vector4(Vector3.Transform(corner, world), 1), vp);
            if (c.X < -c.W) outside[0]++;
            if (c.X > c.W) outside[1]++;
            if (c.Y < -c.W) outside[2]++;
            if (c.Y > c.W) outside[3]++;
            if (c.Z < 0) outside[4]++;
            if (c.Z > c.W) outside[5]++;
        }
        foreach (var n in outside) if (n == 8) return false;
        return true;
    }
}
