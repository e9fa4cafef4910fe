using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The on-screen debug log of the ad code. Lines also go to the log, at debug level. Only the newest
/// text is kept, so a long session does not grow it without end.
/// </summary>
public sealed class LogsOrvo : Behaviour
{
    public const int MaxChars = 8000;

    public static string logstr { get; private set; } = "";

    public static void Log(string str)
    {
        Engine.Log.Debug(str);
        var s = logstr + str + "\r\n";
        logstr = s.Length > MaxChars ? s[^MaxChars..] : s;
    }

    protected override void OnImmediateGui() =>
        ImmediateGui.Current.Label(0, 0, UiScale.CanvasSize.X, UiScale.CanvasSize.Y, logstr, 16, Color.White);

    [StaticReset]
    internal static void ResetState() => logstr = "";
}
