namespace NitroDrift.Progression.Tables;

/// <summary>One map of the career: the stars that unlock it, where it is driven, its race kind and the car class it admits.</summary>
internal sealed record MapRow(int UnlockStars, int Scene, int Layout, GameMode Kind, CarLevel AdmittedClass);
