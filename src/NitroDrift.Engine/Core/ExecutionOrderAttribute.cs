namespace NitroDrift.Engine;

/// <summary>
/// Puts a behaviour type earlier or later in every hook pass (first frame, per frame, physics
/// step, after frame, immediate drawing). Lower numbers run first; types without the attribute
/// are at 0; behaviours of the same order keep the order they were enabled in. This is what
/// lets a car's inputs be set before its vehicle steps, whichever was enabled first.
/// Subclasses inherit their base type's order unless they declare their own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
