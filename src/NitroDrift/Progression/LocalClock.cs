using NitroDrift.Engine;
namespace NitroDrift.Progression;

/// <summary>The device's local wall clock, replaceable so the day rule of the sign-in can be checked.</summary>
public static class LocalClock
{
    private static readonly Func<DateTime> System = () => DateTime.Now;

    public static Func<DateTime> Source { get; set; } = System;

    public static DateTime Now => Source();

    public static void UseSystemClock() => Source = System;

    [StaticReset]
    private static void ResetStatics() => Source = System;
}
