namespace NitroDrift.Content.Texts;

/// <summary>The languages the game's texts are written in; the number is what the settings save.</summary>
public enum Language { English = 0, Chinese = 1 }
