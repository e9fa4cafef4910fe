namespace NitroDrift.Race.Driving;

/// <summary>The tutorial zone that starts the drift lesson.</summary>
public sealed class TriggerDrift : TutorialZone { }
