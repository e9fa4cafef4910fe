/*
 * Checks that key and button bindings take effect at once, are saved on change and are read back
 * on Profile.Start(). The settings table and Engine.Input.Bindings are the same object, so an edit
 * made through the settings is what the input code sees. Saved entries are judged one by one, and
 * an unusable entry falls back to its default.
 */
using NitroDrift.Content.Controls;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class ControlBindingsTests
{
    public ControlBindingsTests()
    {
        Profile.FreshStore();
        Profile.Start();
    }

    private static ActionBinding Live(string action) => Engine.Input.Bindings[action];

    [Fact]
    public void ARebindIsLiveSavedAtOnceAndSurvivesARestartUntilReset()
    {
        Assert.Same(Profile.Settings.Controls.Table, Engine.Input.Bindings);
        Profile.Settings.Controls.Table.SetKey(ControlActions.SteerLeft, 0, Key.J);
        Profile.Settings.Controls.Table.SetButton(ControlActions.Boost, 1, GamepadButton.North);
        // Boost held N in this slot and Brake held Space, so the two trade places and Brake ends
        // up with N and S.
        Profile.Settings.Controls.Table.SetKey(ControlActions.Boost, 1, Key.Space);   // the brake's: they swap
        Assert.Equal(Key.J, Live(ControlActions.SteerLeft).Keys[0]);

        Profile.Start();   // a restart over the same save
        Assert.Equal(new[] { Key.J, Key.A }, Live(ControlActions.SteerLeft).Keys);
        Assert.Equal(new[] { Key.N, Key.S }, Live(ControlActions.Brake).Keys);   // a swap is kept whole
        Assert.Equal(GamepadButton.North, Live(ControlActions.Boost).Buttons[1]);

        Profile.Settings.Controls.ResetToDefaults();
        // Starting again proves that the reset itself was saved, not just applied to the live
        // table.
        Profile.Start();
        Assert.Equal(new[] { Key.Left, Key.A }, Live(ControlActions.SteerLeft).Keys);
        Assert.Equal(GamepadButton.RightShoulder, Live(ControlActions.Boost).Buttons[1]);
    }

    /// <summary>
    /// Each broken entry differs in kind: bad JSON, an unknown key name, a key taken by another
    /// action, too few slots. The last row has an unknown action, which is skipped without spoiling
    /// the valid K beside it.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        // what the save holds -> Steer left's first key after a restart
        { "not json at all", "Left" },
        { """{"SteerLeft":{"Keys":["Tilde","A"],"Buttons":["DpadLeft",null]}}""", "Left" },        // a key this game has not got
        { """{"SteerLeft":{"Keys":["Space","A"],"Buttons":["DpadLeft",null]}}""", "Left" },        // Space is the brake's
        { """{"SteerLeft":{"Keys":["J"],"Buttons":[]}}""", "Left" },                                // slots missing
        { """{"Gone":{"Keys":["J",null],"Buttons":[null,null]},"SteerLeft":{"Keys":["K","A"],"Buttons":["DpadLeft",null]}}""", "K" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ASavedEntryThatCannotBeUsedFallsBackToItsDefault(string saved, string firstKey)
    {
        PlatformPrefs.SetString(ControlBindings.SaveKey, saved);
        Profile.Start();
        Assert.Equal(Enum.Parse<Key>(firstKey), Live(ControlActions.SteerLeft).Keys[0]);
        // The brake keeps Space in each case, including the one where the save gave Space to
        // steering.
        Assert.Equal(Key.Space, Live(ControlActions.Brake).Keys[0]);
    }
}
