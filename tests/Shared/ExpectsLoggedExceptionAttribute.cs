namespace NitroDrift.Tests.Shared;

/// <summary>
/// The test provokes an exception of this type (or a subtype) that the engine catches and
/// logs, so <see cref="FailOnLoggedExceptionsAttribute"/> lets it pass.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true)]
public sealed class ExpectsLoggedExceptionAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
