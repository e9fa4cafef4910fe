using NitroDrift.Race.Driving;

namespace NitroDrift.UI.Tutorial;

/// <summary>The tutorial's hint lines, and the key or button that works each control beside them.</summary>
public static class GuideTexts
{
    public const string Tilt = "Tilt device to control direction";
    public const string Arrows = "Top to control direction";
    public const string Brake = "Tap to brake or reserver";
    public const string Nitro = "Tap to use Nitro sprint";
    public const string NitroAgain = "Tap again to use";
    public const string DriftArrows = "Hold steering wheel and brake gently to complete drift";
    public const string DriftTilt = "Tilt device and brake gently to complete drift";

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
    public static string TiltKeys(bool gamepad) => gamepad ? "left stick" : "\u2190 \u2192 or A D";
}
