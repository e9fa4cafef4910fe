namespace NitroDrift.Race.Driving;

/// <summary>The tutorial zone that starts the brake lesson.</summary>
public sealed class TriggerBrake : TutorialZone { }
