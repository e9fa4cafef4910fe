namespace NitroDrift.Replay;

/// <summary>The player's inputs from <see cref="Step"/> on, until the next change.</summary>
public readonly record struct InputChange(int Step, CarInputs Inputs);
