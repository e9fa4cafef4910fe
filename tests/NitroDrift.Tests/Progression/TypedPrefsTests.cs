/*
 * Pins down how TypedPrefs lays its values out in PlatformPrefs: ints and floats under their own
 * kind, booleans as text and colours as four floats. The tests write through one class and read
 * through the other, so a change of key or format that would orphan existing saves fails here even
 * if reading back through TypedPrefs still worked.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class TypedPrefsTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty store, which the
    /// checks on the full key list rely on.
    /// </summary>
    public TypedPrefsTests() => PlatformPrefs.InitializeInMemory();

    [Fact]
    public void ValuesLiveUnderTheKeyItselfWithTheirOwnKind()
    {
        TypedPrefs.SetInt("INT_SPEEDLEVEL" + 12, 3);
        TypedPrefs.SetFloat("STR_BESTMILLISECOND" + 0, 0.25f);
        TypedPrefs.SetBool("C.active" + 5, false);

        // Keys come back sorted and not in the order written: the "C." entry was set last and is
        // listed first.
        Assert.Equal(new[] { "C.active5", "INT_SPEEDLEVEL12", "STR_BESTMILLISECOND0" }, PlatformPrefs.Keys);
        Assert.Equal(PrefKind.Int, PlatformPrefs.KindOf("INT_SPEEDLEVEL12"));
        Assert.Equal(PrefKind.Float, PlatformPrefs.KindOf("STR_BESTMILLISECOND0"));
        Assert.Equal("false", PlatformPrefs.GetString("C.active5", ""));
    }

    [Theory]
    [InlineData("true", false, true)]
    [InlineData("false", true, false)]
    [InlineData("True", false, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("1", true, false)]
    [InlineData("", true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void BooleansAreTrueOnlyForTheExactLowerCaseText(string? stored, bool defaultValue, bool expected)
    {
        // A null row leaves the key unset, and only then does the default decide. A stored "TRUE"
        // reads as false even with a default of true.
        if (stored != null) PlatformPrefs.SetString("B", stored);
        Assert.Equal(expected, TypedPrefs.GetBool("B", defaultValue));
    }

    [Fact]
    public void SetBoolWritesTheTextsAndReadsBack()
    {
        TypedPrefs.SetBool("STR_REMOVE_ADS", true);
        Assert.Equal("true", PlatformPrefs.GetString("STR_REMOVE_ADS", ""));
        Assert.True(TypedPrefs.GetBool("STR_REMOVE_ADS", false));
        TypedPrefs.SetBool("STR_REMOVE_ADS", false);
        Assert.Equal("false", PlatformPrefs.GetString("STR_REMOVE_ADS", ""));
    }

    [Fact]
    public void AColourIsExactlyFourFloatEntriesUnderSuffixedKeys()
    {
        var paint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        TypedPrefs.SetColor("STR_COLOR" + 3, paint);

        var keys = new[] { "STR_COLOR3STR_COLOR_A", "STR_COLOR3STR_COLOR_B", "STR_COLOR3STR_COLOR_G", "STR_COLOR3STR_COLOR_R" };
        // Comparing the whole list also rules out a fifth entry, such as one under the bare key.
        Assert.Equal(keys, PlatformPrefs.Keys);
        Assert.All(keys, k => Assert.Equal(PrefKind.Float, PlatformPrefs.KindOf(k)));
        Assert.Equal(0.1f, PlatformPrefs.GetFloat("STR_COLOR3STR_COLOR_R", 0));
        Assert.Equal(0.4f, PlatformPrefs.GetFloat("STR_COLOR3STR_COLOR_A", 0));
        // White has 1 in each channel and paint in none, so a channel that fell back to the
        // default would show.
        Assert.Equal(paint, TypedPrefs.GetColor("STR_COLOR3", Color.White));
    }

    [Fact]
    public void AColourWithNoEntriesReadsAsTheDefaultAndWritesNothing()
    {
        var body = new Color(0.9f, 0.05f, 0.3f, 0.75f);
        Assert.Equal(body, TypedPrefs.GetColor("STR_COLOR" + 3, body));
        // Reading must not store the default, or a later change of the default would no longer
        // reach this player.
        Assert.Empty(PlatformPrefs.Keys);

        PlatformPrefs.SetFloat("STR_COLOR3STR_COLOR_G", 1f);   // a lone channel mixes with the default
        // Only green is stored, so the result is 0.9, 1, 0.3, 0.75.
        Assert.Equal(body with { G = 1f }, TypedPrefs.GetColor("STR_COLOR3", body));
    }
}
