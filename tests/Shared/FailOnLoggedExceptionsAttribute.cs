using System.Reflection;
using NitroDrift.Engine;
using Xunit.Sdk;

namespace NitroDrift.Tests.Shared;

/// <summary>
/// Fails a test when the engine caught and logged an exception while it ran (a behaviour hook,
/// a routine, a UI listener) that the test did not declare with
/// <see cref="ExpectsLoggedExceptionAttribute"/>: the engine keeps going after such an error, so
/// without this a broken hook would pass unnoticed. Applied to every test of the assembly.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class FailOnLoggedExceptionsAttribute : BeforeAfterTestAttribute
{
    private readonly List<(Exception Error, string Where)> logged = new();

    public override void Before(MethodInfo methodUnderTest)
    {
        lock (logged) logged.Clear();
        Log.ExceptionLogged += Collect;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        Log.ExceptionLogged -= Collect;
        List<(Exception Error, string Where)> seen;
        lock (logged) seen = logged.ToList();
        var expected = methodUnderTest.GetCustomAttributes<ExpectsLoggedExceptionAttribute>()
            .Concat(methodUnderTest.DeclaringType!.GetCustomAttributes<ExpectsLoggedExceptionAttribute>())
            .Select(a => a.Type).ToList();
        var unexpected = seen.Where(s => !expected.Any(t => t.IsInstanceOfType(s.Error))).ToList();
        if (unexpected.Count == 0) return;
        throw new XunitException(
            "The engine caught and logged exceptions during this test. Fix the code, or declare the ones the test " +
            "provokes with [ExpectsLoggedException(typeof(...))] on the test:\n  " +
            string.Join("\n  ", unexpected.Select(u => $"{u.Where}: {u.Error.GetType().Name}: {u.Error.Message}")));
    }

    private void Collect(Exception e, string where)
    {
        lock (logged) logged.Add((e, where));
    }
}
