namespace NitroDrift.Engine;

/// <summary>
/// Marks a type's parameterless static method that puts every mutable static of that type back
/// to its start value. <see cref="GameEngine.Initialize"/> runs every such method of every loaded
/// assembly built on the engine (<see cref="StaticReset"/>), so a restarted engine starts with a
/// clean game, in tests as in the program. On a generic type the method runs for every closed
/// form of it that a type of the assembly derives from.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class StaticResetAttribute : Attribute
{
}
