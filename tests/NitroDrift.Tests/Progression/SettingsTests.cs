using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class SettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-set-").FullName;

    public SettingsTests()
    {
        Profile.FreshStore();
        // The prefs must point at the directory before Profile.Start, so that the settings under
        // test work on the file and not on another store.
        PlatformPrefs.Initialize(dir);
        Profile.Start();
    }

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AFreshInstallHasSoundBlurTiltChaseCameraAndFullVolumes()
    {
        var s = Profile.Settings;
        Assert.Equal((false, true, 0, 0, 1f, 1f), (s.SoundMute, s.Blur, s.ControlType, s.CameraType, s.MusicVolume, s.SoundVolume));
    }

    public static TheoryData<string, Action<SetManager>, Func<Set, object>> Changes => new()
    {
        { "mute", s => s.SoundMute = true, set => set.Mute },
        { "control", s => s.ControlType = 2, set => set.ControlType },
        { "camera", s => s.CameraType = 1, set => set.CameraPoint },
        { "blur", s => s.Blur = false, set => set.Blur },
        { "music", s => s.MusicVolume = 0.25f, set => set.MusicVolume },
        { "effects", s => s.SoundVolume = 0.5f, set => set.SoundVolume },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryOptionIsCommittedWhenItIsSet(string what, Action<SetManager> change, Func<Set, object> read)
    {
        change(Profile.Settings);
        var changed = read(Profile.Settings.Record);

        // read the file back as a killed process would find it
        PlatformPrefs.Initialize(dir);
        Assert.True(Equals(changed, read(new Set())), what);
    }

    [Fact]
    public void MutingSkipsADestroyedSourceAndStillSavesTheFlag()
    {
        var kept = new SceneObject("Kept").AddComponent<AudioSource>();
        var gone = new SceneObject("Gone").AddComponent<AudioSource>();
        Profile.Settings.AudioSources.AddRange(new[] { gone, kept });
        SceneObject.DestroyImmediate(gone.SceneObject);

        Profile.Settings.SoundMute = true;
        Assert.True(kept.Mute);
        Assert.Equal("true", PlatformPrefs.GetString("Mute", ""));

        Profile.Settings.SoundMute = false;
        Assert.False(kept.Mute);
        Assert.False(new Set().Mute);
    }
}
