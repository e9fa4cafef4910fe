using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Base for objects that know they are pooled; the pools themselves do not call these.</summary>
public abstract class ReuseableObject : Behaviour
{
    public abstract void BeforeGetObject();
    public abstract void BeforeHideObject();
}
