/*
 * Checks the test fixture that turns exceptions logged by the engine into test failures. A
 * behaviour throws in its frame hook, the engine logs that and carries on, and the fixture's
 * Before and After are called by hand around it, with small marked methods posing as the test
 * being run.
 */
using System.Reflection;
using NitroDrift.Engine;
using NitroDrift.Tests.Shared;
using Xunit.Sdk;

namespace NitroDrift.Engine.Tests.Core;

public class LoggedExceptionFixtureTests
{
    public LoggedExceptionFixtureTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    private sealed class Broken : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("hook broke");
    }

    // stand-ins for a test method without and with the declaration
    private static void Plain() { }
    [ExpectsLoggedException(typeof(InvalidOperationException))] private static void Expecting() { }
    [ExpectsLoggedException(typeof(ArgumentException))] private static void ExpectingAnother() { }

    /// <summary>
    /// The marked methods are private and static, so both flags are needed to find them.
    /// </summary>
    private static MethodInfo Method(string name) =>
        typeof(LoggedExceptionFixtureTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>
    /// Only a declaration of the type that was thrown lets the test pass; naming another exception
    /// type counts as none.
    /// </summary>
    [Theory]
    [InlineData(nameof(Plain), true)]
    [InlineData(nameof(Expecting), false)]
    [InlineData(nameof(ExpectingAnother), true)]
    [ExpectsLoggedException(typeof(InvalidOperationException))]   // what the fixture under test sees, this one sees too
    public void AHookThatThrowsFailsTheTestUnlessItIsExpected(string method, bool fails)
    {
        var fixture = new FailOnLoggedExceptionsAttribute();
        // Must come before the engine step, so that the exception falls between Before and After.
        fixture.Before(Method(method));
        new SceneObject("broken").AddComponent<Broken>();
        GameEngine.Step(1);

        var error = Record.Exception(() => fixture.After(Method(method)));

        // With nothing thrown, error is null and the type test gives false.
        Assert.Equal(fails, error is XunitException);
        if (fails) Assert.Contains("Broken on 'broken': InvalidOperationException: hook broke", error!.Message);
    }
}
