using NitroDrift.Engine;

namespace NitroDrift.Desktop.Demo;

/// <summary>
/// "Demo": one scene that exercises the whole desktop pipeline — lit meshes with a shadow on a
/// ground plane under a sky with fog, the radial blur, UI controls, the toast and a sound.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int BuildIndex = 90;

    public static void Register() => SceneManager.Register(Name, BuildIndex, Build);

    private static void Build()
    {
        DemoWorld.SetMood();
        var camera = DemoWorld.BuildCamera();
        DemoWorld.BuildSun();
        DemoWorld.BuildGround();
        var (spinner, paint) = DemoWorld.BuildTurntable();
        DemoWorld.BuildScenery();
        DemoPanel.Build(spinner, paint, camera);
    }
}
