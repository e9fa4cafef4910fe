using NitroDrift.Race;

namespace NitroDrift.Replay;

/// <summary>A press of the nitro that acted at a physics step (counted from the field's placing).</summary>
public readonly record struct BoostPress(int Step, NitroPressKind Kind);
