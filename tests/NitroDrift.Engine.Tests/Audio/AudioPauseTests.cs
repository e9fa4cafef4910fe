/*
 * Checks pausing of audio sources, both in bulk through PauseAllPlaying and one at a time. Sources
 * are started on looping clips, the engine is stepped by whole frames, and positions read from the
 * silent backend show which voices moved on and which stood still.
 */
namespace NitroDrift.Engine.Tests.Audio;

public class AudioPauseTests
{
    private static readonly AudioClip Loop = new("loop", new float[44100]);

    public AudioPauseTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    private static AudioSource Source(string name, bool play)
    {
        var s = new SceneObject(name).AddComponent<AudioSource>();
        s.Clip = Loop;
        s.Loop = true;
        if (play) s.Play();
        return s;
    }

    /// <summary>
    /// Needs a source that has been played, since the position is looked up by its voice.
    /// </summary>
    private static double Position(AudioSource s) => NullAudioBackend.PositionOf(s.Voice!);

    [Fact]
    public void PausingAllHoldsWhatPlaysWhereItIsAndLetsExactlyThoseGoOn()
    {
        var engine = Source("engine", play: true);
        var nitro = Source("nitro", play: true);
        var silent = Source("silent", play: false);
        var click = Source("click", play: true);
        GameEngine.Step(30);
        double engineAt = Position(engine), clickAt = Position(click);

        // The predicate picks what to leave playing; the returned list holds just the sources this
        // call paused, so silent is not in it.
        var held = AudioSource.PauseAllPlaying(s => s == click);
        // False sorts before true, which puts engine ahead of nitro whatever order the list came
        // in.
        Assert.Equal(new[] { engine, nitro }, held.OrderBy(s => s.Name == "nitro"));
        GameEngine.Step(60);

        Assert.Equal(engineAt, Position(engine));
        Assert.True(engine.IsPlaying && engine.IsPaused);     // a loop that restarts once stopped leaves it alone
        Assert.True(Position(click) > clickAt + 0.9);         // the kept source plays on

        foreach (var s in held) s.UnPause();
        GameEngine.Step(6);
        // Six default frames are about 0.1 s, so the source goes on from where it was held and
        // does not skip the paused second.
        Assert.InRange(Position(engine), engineAt + 0.09, engineAt + 0.11);
        Assert.False(engine.IsPaused);
        Assert.False(silent.IsPlaying);
    }

    [Fact]
    public void PlayingOrStoppingAPausedSourceClearsThePause()
    {
        var a = Source("a", play: true);
        var b = Source("b", play: true);
        a.Pause();
        b.Pause();
        a.Play();
        b.Stop();
        Assert.False(a.IsPaused);
        Assert.True(a.IsPlaying);
        Assert.False(b.IsPaused || b.IsPlaying);
    }
}
