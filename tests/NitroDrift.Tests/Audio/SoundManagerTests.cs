/*
 * Runs SoundManager on a headless engine and checks which clip its music and effect sources hold,
 * whether they play and how loud. The constructor resets the engine, switches the preferences to
 * memory and registers short clips; xUnit does this anew for each test case, so cases do not share
 * settings. Start then builds the manager from those settings, which is why a test that needs a
 * saved value writes it to settings.Record first. Two small backends count plays or expose the
 * volume that is really sent.
 */
using NitroDrift.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.Content.Audio;

namespace NitroDrift.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly SetManager settings;

    public SoundManagerTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        Log.AddSink(log);
        // The preferences move to memory before SetManager is created, so the tests do not start
        // from settings saved on the machine.
        PlatformPrefs.InitializeInMemory();
        settings = new SetManager();
        new ResManager();
        // Tiny stand-ins keep the tests quick; the real clips are checked on their own.
        foreach (var name in new[] { ClipNames.MenuMusic, ClipNames.RaceMusic(1), ClipNames.Click, ClipNames.TapOk })
            Resources.Register(SoundManager.DefaultResDir + name, new AudioClip(name, new float[4410]));
        // This name exists but holds text, so a resource of the wrong type can be tested next to a
        // name that is not registered.
        Resources.Register(SoundManager.DefaultResDir + "NotAClip", "just text");
    }

    public void Dispose()
    {
        // The sink was added to the static Log and would otherwise go on collecting lines from
        // later tests.
        Log.RemoveSink(log);
    }

    private static bool IsMissingClip(string line) => line.StartsWith(SoundManager.MissingClipMessage, StringComparison.Ordinal);

    /// <summary>
    /// Settings must be assigned before Init, which starts the menu music according to the saved
    /// mute flag and volume.
    /// </summary>
    private SoundManager Start(bool muted = false)
    {
        settings.Record.Mute = muted;
        var manager = new SceneObject("GameContext").AddComponent<SoundManager>();
        manager.Settings = settings;
        manager.Init();
        return manager;
    }

    [Fact]
    public void StartPlaysTheMenuMusicOnALoopAndListsBothSourcesForMuting()
    {
        settings.Record.MusicVolume = 0.4f;
        var m = Start();

        Assert.Equal(ClipNames.MenuMusic, m.musicAudioCSource!.Clip!.Name);
        Assert.True(m.musicAudioCSource.Loop);
        Assert.True(m.musicAudioCSource.IsPlaying);
        Assert.Equal(0.4f, m.BGMVolume);
        Assert.False(m.btnAudioSource!.Loop);
        Assert.False(m.btnAudioSource.IsPlaying);
        Assert.Equal(1f, m.btnAudioSource.Volume);
        // The comparison includes the order: effects source first, then music.
        Assert.Equal(new[] { m.btnAudioSource, m.musicAudioCSource }, settings.AudioSources);
    }

    [Fact]
    public void StartingMutedSetsTheMenuMusicWithoutPlayingAndSkipsEffects()
    {
        var m = Start(muted: true);

        Assert.True(m.Mute);
        Assert.Equal(ClipNames.MenuMusic, m.musicAudioCSource!.Clip!.Name);
        Assert.False(m.musicAudioCSource.IsPlaying);
        m.PlayAudio(ClipNames.Click);
        // While muted, an effect is dropped before its clip is assigned, so there is nothing that
        // could sound later.
        Assert.Null(m.btnAudioSource!.Clip);
        Assert.False(m.btnAudioSource.IsPlaying);
    }

    [Fact]
    public void TwoEffectsInOneFrameLeaveOnlyTheSecondPlaying()
    {
        settings.Record.SoundVolume = 0.6f;
        var m = Start();
        m.PlayAudio(ClipNames.Click);
        // Effects share one source, so this clip replaces the one started just before it.
        m.PlayAudio(ClipNames.TapOk);

        Assert.Equal(ClipNames.TapOk, m.btnAudioSource!.Clip!.Name);
        Assert.True(m.btnAudioSource.IsPlaying);
        Assert.Equal(0.6f, m.btnAudioSource.Volume);
    }

    [Theory]
    [InlineData("NoSuchClip")]
    [InlineData("NotAClip")]
    public void AMissingClipIsLoggedAndKeepsThePreviousMusicAtTheNewVolume(string name)
    {
        var m = Start();
        // Writing to Record goes past the MusicVolume setter, which would change the live source
        // at once. The 0.25 found below must therefore come from PlayBGM, which applies the volume
        // even when it finds no clip.
        settings.Record.MusicVolume = 0.25f;
        m.PlayBGM(name);

        Assert.Equal(ClipNames.MenuMusic, m.musicAudioCSource!.Clip!.Name);
        Assert.True(m.musicAudioCSource.IsPlaying);
        Assert.Equal(0.25f, m.BGMVolume);
        Assert.Single(log.Messages, IsMissingClip);

        m.PlayAudio(name);
        Assert.False(m.btnAudioSource!.IsPlaying);
        // One line from the music request and one from the effect request.
        Assert.Equal(2, log.Messages.Count(IsMissingClip));
    }

    [Fact]
    public void ResumeWithNoMusicClipDoesNothing()
    {
        var m = Start();
        // Stopping also clears the clip, so the resume below has nothing to start. That is a
        // normal state and must not be logged as a missing clip.
        m.StopBGM();
        m.PlayBGM();
        Assert.Null(m.musicAudioCSource!.Clip);
        Assert.False(m.musicAudioCSource.IsPlaying);
        Assert.DoesNotContain(log.Messages, IsMissingClip);
    }

    [Fact]
    public void ResumingMusicThatAlreadyPlaysLeavesItRunning()
    {
        var m = Start();
        int starts = 0;
        // The counter goes in after Start, so the first play of the menu music is not counted. A
        // start here would mean that the resume had restarted the track.
        GameEngine.Audio = new CountingBackend(GameEngine.Audio, () => starts++);
        m.PlayBGM();
        Assert.Equal(0, starts);
        Assert.True(m.musicAudioCSource!.IsPlaying);
    }

    /// <summary>
    /// Voices pass through unchanged, so the inner backend still recognises those it started before
    /// it was wrapped.
    /// </summary>
    private sealed class CountingBackend(IAudioBackend inner, Action played) : IAudioBackend
    {
        public object? Play(AudioClip clip, float volume, float pitch, bool loop) { played(); return inner.Play(clip, volume, pitch, loop); }
        public void Stop(object voice) => inner.Stop(voice);
        public void SetVolume(object voice, float volume) => inner.SetVolume(voice, volume);
        public void SetPitch(object voice, float pitch) => inner.SetPitch(voice, pitch);
        public bool IsPlaying(object voice) => inner.IsPlaying(voice);
        public void Update(float unscaledDeltaTime) => inner.Update(unscaledDeltaTime);
        public void Shutdown() => inner.Shutdown();
    }

    [Fact]
    public void WritingMuteStopsAndClearsTheMusic()
    {
        var m = Start();
        // Mute on the manager throws the music clip away, whereas SoundMute on the settings keeps
        // it for a later resume.
        m.Mute = true;
        Assert.Null(m.musicAudioCSource!.Clip);
        Assert.False(m.musicAudioCSource.IsPlaying);
        m.PlayAudio(ClipNames.Click);
        Assert.False(m.btnAudioSource!.IsPlaying);
    }

    [Fact]
    public void TogglingSoundInTheSettingsThenResumingFollowsTheNewSetting()
    {
        var m = Start(muted: true);

        settings.SoundMute = false;
        m.PlayBGM();
        Assert.True(m.musicAudioCSource!.IsPlaying);
        m.PlayAudio(ClipNames.Click);
        Assert.True(m.btnAudioSource!.IsPlaying);

        // Each change of the setting is followed by PlayBGM, which here has to stop the music
        // without dropping its clip.
        settings.SoundMute = true;
        m.PlayBGM();
        Assert.False(m.musicAudioCSource.IsPlaying);
        Assert.Equal(ClipNames.MenuMusic, m.musicAudioCSource.Clip!.Name);   // kept for the next resume

        settings.SoundMute = false;
        m.PlayBGM();
        Assert.True(m.musicAudioCSource.IsPlaying);
    }

    [Fact]
    public void MutingWithADestroyedSourceSkipsItMutesTheOtherAndSavesTheFlag()
    {
        var m = Start();
        var effects = m.btnAudioSource!;
        SceneObject.Destroy(effects);
        // The frame lets the destruction take effect, so the mute below meets a source that is
        // really gone.
        GameEngine.Step(1);
        Assert.True(effects.IsDestroyed);

        settings.SoundMute = true;

        Assert.True(m.musicAudioCSource!.Mute);
        Assert.True(settings.Record.Mute);
        // The dead source must not cut the work short: the flag still has to reach the
        // preferences.
        Assert.True(TypedPrefs.GetBool(Set.MuteKey, false));
        m.PlayBGM();
        Assert.False(m.musicAudioCSource.IsPlaying);
    }

    [Fact]
    public void VolumeChangesFromTheSettingsReachTheLiveSources()
    {
        var m = Start();
        settings.MusicVolume = 0.3f;
        settings.SoundVolume = 0.7f;
        Assert.Equal(0.3f, m.BGMVolume);
        Assert.Equal(0.7f, m.btnAudioSource!.Volume);

        // the race raises the music to full; the next track comes back at the saved volume
        m.BGMVolume = 1f;
        m.PlayBGM(ClipNames.RaceMusic(1));
        Assert.Equal(0.3f, m.BGMVolume);
    }

    [Fact]
    public void RaceMusicSwitchesTheLoopingClip()
    {
        var m = Start();
        m.PlayBGM(ClipNames.RaceMusic(1));
        Assert.Equal("BGM1", m.musicAudioCSource!.Clip!.Name);
        Assert.True(m.musicAudioCSource.IsPlaying);
        GameEngine.Step(120);
        Assert.True(m.musicAudioCSource.IsPlaying);   // a 0.1 s clip still plays two seconds on
    }

    [Fact]
    public void ARaceStartDrawsOnlyTheFourRaceTracks()
    {
        // The fixed seed makes the draws repeatable. The set must equal the four names exactly, so
        // a fifth name fails the test, and so does one of the four that never comes up in 400
        // draws.
        GameRandom.Seed(7);
        var drawn = Enumerable.Range(0, 400).Select(_ => ClipNames.RandomRaceMusic()).ToHashSet();
        Assert.Equal(new[] { "BGM1", "BGM2", "BGM3", "BGM4" }, drawn.Order());
    }

    /// <summary>
    /// Keeps one entry for each playing voice with the volume last sent to it. This shows the
    /// loudness after muting, which AudioSource.Volume does not.
    /// </summary>
    private sealed class VolumeBackend : IAudioBackend
    {
        public readonly Dictionary<object, float> Volumes = new();
        public object? Play(AudioClip clip, float volume, float pitch, bool loop) { var v = new object(); Volumes[v] = volume; return v; }
        public void Stop(object voice) => Volumes.Remove(voice);
        public void SetVolume(object voice, float volume) { if (Volumes.ContainsKey(voice)) Volumes[voice] = volume; }
        public void SetPitch(object voice, float pitch) { }
        public bool IsPlaying(object voice) => Volumes.ContainsKey(voice);
        public void Update(float unscaledDeltaTime) { }
        public void Shutdown() { }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MutingSilencesSoundsOutsideTheManagersListTooAndUnmutingRestoresThem(bool savedMuted)
    {
        // a car's engine loop is nobody's registered source, yet "Mute" means all game sound
        var backend = new VolumeBackend();
        GameEngine.Audio = backend;
        settings.Record.Mute = savedMuted;
        // Created after the flag is written, this second SetManager stands for a game started with
        // that flag saved.
        var restarted = new SetManager();
        var engine = new SceneObject("car").AddComponent<AudioSource>();
        engine.Clip = new AudioClip("CarEngine", new float[4410]);
        engine.Loop = true;
        engine.Volume = 0.8f;
        engine.Play();
        Assert.Equal(savedMuted ? 0f : 0.8f, backend.Volumes.Values.Single());

        restarted.SoundMute = !savedMuted;
        // With savedMuted true the volume goes 0, 0.8, 0; with false it goes 0.8, 0, 0.8. Single
        // also requires that the voice lives on: muting turns it down and does not stop it, so the
        // loop can be heard again.
        Assert.Equal(savedMuted ? 0.8f : 0f, backend.Volumes.Values.Single());
        restarted.SoundMute = savedMuted;
        Assert.Equal(savedMuted ? 0f : 0.8f, backend.Volumes.Values.Single());
        Assert.Equal(0.8f, engine.Volume);   // the source keeps its own setting
    }
}
