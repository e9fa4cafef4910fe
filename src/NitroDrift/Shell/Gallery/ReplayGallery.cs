using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;
using NitroDrift.UI.Race;
using NitroDrift.UI.Replay;

namespace NitroDrift.Shell.Gallery;

/// <summary>The replay, ghost and practice screens with fixture data over the first circuit's grid, for the screen gallery.</summary>
public static class ReplayGallery
{
    public static IEnumerable<ScreenGallery.Entry> Entries => new ScreenGallery.Entry[]
    {
        new("replay-watch", () => RaceScreensGallery.Stage(Watch)),
        new("race-hud-ghost", () => RaceScreensGallery.Stage(Ghost)),
        new("race-hud-practice", () => RaceScreensGallery.Stage(Practice)),
    };

    /// <summary>A replay being watched: the race's information without the driving controls, and the replay's own controls.</summary>
    private static void Watch(RaceScreensLayout.Screens s)
    {
        RaceScreensGallery.ShowInfo(s);
        var bar = ReplayBarViewLayout.Build();
        bar.Show();
        bar.SetSpeed(1);
    }

    /// <summary>Racing the best run: its see-through car just ahead of the camera, beside the player's on the grid.</summary>
    private static void Ghost(RaceScreensLayout.Screens s)
    {
        RaceScreensGallery.ShowHud(s, 1);
        var camera = Camera.Main;
        if (camera == null) return;
        var model = CarModels.All[3];
        var ghost = CarAssembler.BuildGhost(model, "Ghost", model.Paint, GhostCar.Alpha);
        var ahead = camera.Transform.Forward with { Y = 0f };
        ahead = Vector3.Normalize(ahead.LengthSquared() > 1e-6f ? ahead : -Vector3.UnitZ);
        var at = camera.Transform.Position + ahead * 11f + camera.Transform.Right * 2.5f;
        ghost.Transform.SetPositionAndRotation(at with { Y = camera.Transform.Position.Y - 2.2f },
            Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, ahead, Vector3.UnitY)));
    }

    /// <summary>Free practice: alone, no lap limit, the best lap in the best-time box.</summary>
    private static void Practice(RaceScreensLayout.Screens s)
    {
        RaceScreensGallery.ShowHud(s, 1);
        foreach (var (field, text) in new[]
        {
            (HudText.Rank, "1"), (HudText.CarsNum, "/1"), (HudText.Lap, "3"), (HudText.LapNum, "/\u221e"),
            (HudText.Time, RaceFormat.RaceTime(41.27f)), (HudText.BestTime, RaceFormat.RaceTime(92.41f)), (HudText.Nos, "X0"),
        })
            s.Hud.SetText(field, text);
    }
}
