namespace NitroDrift.Progression;

/// <summary>One display or graphics setting: the key it is saved under, its default and how many choices it has.</summary>
public sealed record DisplayChoice(string Key, int Default, int Count);
