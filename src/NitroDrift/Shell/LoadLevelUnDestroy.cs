namespace NitroDrift.Shell;

/// <summary>One surviving copy of the scene object it sits on.</summary>
public sealed class LoadLevelUnDestroy : SingleLiveCopy<LoadLevelUnDestroy>
{
}
