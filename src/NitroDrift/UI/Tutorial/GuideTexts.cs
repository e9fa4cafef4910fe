using NitroDrift.Content.Texts;
using NitroDrift.Content.Controls;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Tutorial;

/// <summary>
/// The tutorial's hint lines, each naming the keys or buttons of the device in hand; the names
/// come from <see cref="Key"/> alone, so a change of binding changes every line.
/// </summary>
public static class GuideTexts
{
    public static string Tilt() => GameTexts.TutorialTilt.Format(TiltKeys());
    public static string Arrows() => GameTexts.TutorialArrows.Format(Key(DriverControl.SteerLeft), Key(DriverControl.SteerRight));
    public static string Brake() => GameTexts.TutorialBrake.Format(Key(DriverControl.Brake));
    public static string Nitro() => GameTexts.TutorialNitro.Format(Key(DriverControl.Boost));
    public static string NitroAgain() => GameTexts.TutorialNitroAgain.Format(Key(DriverControl.Boost));
    public static string DriftArrows() => GameTexts.TutorialDriftArrows.Format(Key(DriverControl.SteerLeft), Key(DriverControl.Brake));
    public static string DriftTilt() => GameTexts.TutorialDriftTilt.Format(TiltKeys(), Key(DriverControl.Brake));

    /// <summary>What to press for a control, from the binding table, for the device in hand ("\u2190 or A", "A or LB").</summary>
    public static string Key(DriverControl control) => ControlNames.Of(control switch
    {
        DriverControl.SteerLeft => ControlActions.SteerLeft,
        DriverControl.SteerRight => ControlActions.SteerRight,
        DriverControl.Brake => ControlActions.Brake,
        _ => ControlActions.Boost,
    }, all: true, separator: GameTexts.KeyOr);

    /// <summary>Tilt steering from a keyboard or gamepad.</summary>
    public static string TiltKeys() => ControlNames.Gamepad ? GameTexts.TheLeftStick : ControlNames.Steering(" ");
}
