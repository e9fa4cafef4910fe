using NitroDrift.Content.Texts;
using NitroDrift.Race.Driving;

namespace NitroDrift.UI.Tutorial;

/// <summary>
/// The tutorial's hint lines, each naming the keys or buttons of the device in hand; the names
/// come from <see cref="Key"/> alone, so a change of binding changes every line.
/// </summary>
public static class GuideTexts
{
    public static string Tilt(bool gamepad) => GameTexts.TutorialTilt.Format(TiltKeys(gamepad));
    public static string Arrows(bool gamepad) => GameTexts.TutorialArrows.Format(Key(DriverControl.SteerLeft, gamepad), Key(DriverControl.SteerRight, gamepad));
    public static string Brake(bool gamepad) => GameTexts.TutorialBrake.Format(Key(DriverControl.Brake, gamepad));
    public static string Nitro(bool gamepad) => GameTexts.TutorialNitro.Format(Key(DriverControl.Boost, gamepad));
    public static string NitroAgain(bool gamepad) => GameTexts.TutorialNitroAgain.Format(Key(DriverControl.Boost, gamepad));
    public static string DriftArrows(bool gamepad) => GameTexts.TutorialDriftArrows.Format(Key(DriverControl.SteerLeft, gamepad), Key(DriverControl.Brake, gamepad));
    public static string DriftTilt(bool gamepad) => GameTexts.TutorialDriftTilt.Format(TiltKeys(gamepad), Key(DriverControl.Brake, gamepad));

    /// <summary>What to press for a control, for the player at the keyboard or with a gamepad.</summary>
    public static string Key(DriverControl control, bool gamepad) => (control, gamepad) switch
    {
        (DriverControl.SteerLeft, false) => "\u2190 or A",
        (DriverControl.SteerRight, false) => "\u2192 or D",
        (DriverControl.Brake, false) => "SPACE or S",
        (DriverControl.Boost, false) => "SHIFT or N",
        (DriverControl.SteerLeft, true) => "D-PAD \u2190",
        (DriverControl.SteerRight, true) => "D-PAD \u2192",
        (DriverControl.Brake, true) => "A or LB",
        _ => "X or RB",
    };

    /// <summary>Tilt steering from a keyboard or gamepad.</summary>
    public static string TiltKeys(bool gamepad) => gamepad ? "the left stick" : "\u2190 \u2192 or A D";
}
