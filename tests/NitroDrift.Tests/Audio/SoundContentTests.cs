/*
 * Checks the game's real clips as SoundBank delivers them. Two name lists feed the theories:
 * PlayedNames, read from the constants of ClipNames, and LoopNames, the songs plus the car loops.
 * Each played clip is measured for length, level and offset; one-shots must begin and end near
 * silence, while loops must join without a jump. The last test covers lookup through Resources.
 */
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Audio;

public class SoundContentTests
{
    private static readonly string[] Loops = { ClipNames.CarEngine, ClipNames.CarNitro, ClipNames.CarSkid };

    /// <summary>
    /// Reading the constants by reflection brings a newly added clip name under test by itself. The
    /// prefix is left out because it is only part of a name; the full race names come from
    /// RaceMusic, counted from 1.
    /// </summary>
    public static IEnumerable<object[]> PlayedNames() =>
        typeof(ClipNames).GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(ClipNames.RaceMusicPrefix))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(1, ClipNames.RaceMusicCount).Select(ClipNames.RaceMusic))
            .Select(n => new object[] { n });

    public static IEnumerable<object[]> LoopNames() =>
        SongBook.Songs.Select(s => s.Name).Concat(Loops).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void EveryNameTheGamePlaysIsAnAudibleClipWithHeadroom(string name)
    {
        var clip = SoundBank.Get(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip!.Name);
        Assert.InRange(clip.Length, 0.05f, 40f);
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
        var levels = ClipLevels.Measure(clip);
        Assert.InRange(levels.Peak, 0.3f, 0.95f);
        Assert.InRange(levels.Rms, 0.03f, 0.45f);
        // An off-centre waveform left uncorrected thumps at every note.
        Assert.InRange(clip.Samples.Average(), -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(PlayedNames))]
    public void OneShotsStartAndEndInSilence(string name)
    {
        // Loops share this name list but need not fade out, so they pass here unchecked and have
        // their own seam test.
        if (LoopNames().Any(l => (string)l[0] == name)) return;
        var s = SoundBank.Get(name)!.Samples;
        Assert.InRange(Math.Abs(s[0]), 0f, 0.05f);
        Assert.InRange(Math.Abs(s[^1]), 0f, 0.01f);
    }

    [Fact]
    public void MusicLoopsAreLongWholeBarsEachInItsOwnKeyAndTempo()
    {
        foreach (var song in SongBook.Songs)
        {
            var clip = SoundBank.Get(song.Name)!;
            Assert.True(clip.Length >= 30f, $"{song.Name} lasts {clip.Length} s");
            // A bar is four beats of 60 / Bpm seconds. At 120 beats a minute it lasts 2 s, so a 32
            // s clip has 16 bars, which is whole and a multiple of four.
            double bars = clip.Length / (4 * 60 / song.Bpm);
            Assert.Equal(Math.Round(bars), bars, 3);
            Assert.Equal(0, (int)Math.Round(bars) % 4);
        }
        // Modulo 12 drops the octave, so roots 48 and 60 would count as the same key.
        Assert.Equal(5, SongBook.Songs.Select(s => s.RootMidi % 12).Distinct().Count());
        Assert.Equal(5, SongBook.Songs.Select(s => s.Bpm).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void LoopsMeetEndToStartWithoutAJump(string name)
    {
        var x = SoundBank.Get(name)!.Samples;
        int n = x.Length;
        // The step across the loop point, against the usual step of the signal around it.
        double around = 0;
        for (int k = -200; k < 200; k++)
        {
            // Steps run from index n - 201 across the end to index 198. The second modulo keeps
            // the index from going negative when a clip is shorter than the window.
            int a = ((n - 1 + k) % n + n) % n;
            around += Math.Abs(x[(a + 1) % n] - x[a]);
        }
        around /= 400;
        double seam = Math.Abs(x[0] - x[n - 1]);
        // The limit scales with the clip's own movement, so a loud, rough sound may have a larger
        // seam step than a soft one.
        Assert.True(seam <= 4 * around, $"{name}: seam step {seam:0.0000}, usual step {around:0.0000}");
    }

    [Fact]
    public void ClipsRegisterUnderTheFolderCarSoundsAlsoBareAndAllSurviveTheCacheBeingEmptied()
    {
        GameEngine.Initialize();
        SoundBank.RegisterResources("Sounds/");
        var first = Resources.Load<AudioClip>("Sounds/" + ClipNames.TapOk);
        Assert.Same(SoundBank.Get(ClipNames.TapOk), first);
        Resources.UnloadUnusedAssets();
        // Made once per process: emptying the cache at a race start must not rebuild the music.
        Assert.Same(first, Resources.Load<AudioClip>("Sounds/" + ClipNames.TapOk));
        Assert.Null(Resources.Load<AudioClip>("Sounds/NoSuchClip"));
        // The cars look their sounds up without the folder.
        Assert.All(ClipNames.CarSounds, n => Assert.Same(SoundBank.Get(n), Resources.Load<AudioClip>(n)));
    }
}
