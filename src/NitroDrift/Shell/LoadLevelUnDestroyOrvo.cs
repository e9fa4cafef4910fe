namespace NitroDrift.Shell;

/// <summary>One surviving copy of the host-bridge object it sits on.</summary>
public sealed class LoadLevelUnDestroyOrvo : SingleLiveCopy<LoadLevelUnDestroyOrvo>
{
}
