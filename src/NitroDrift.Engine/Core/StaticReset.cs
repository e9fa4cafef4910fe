using System.Reflection;

namespace NitroDrift.Engine;

/// <summary>
/// The one reset of a program's mutable statics. An assembly registers itself once (the game
/// does it from its module initializer); <see cref="ResetAll"/>, called by every
/// <see cref="GameEngine.Initialize"/>, then runs its <see cref="StaticResetAttribute"/> methods.
/// An assembly that is loaded later has not been used yet, so its statics are at their start.
/// </summary>
public static class StaticReset
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // The registry itself survives every reset: it is the list of what to reset.
    private static readonly List<Assembly> Registered = new();
    private static readonly List<MethodInfo> Resets = new();

    public static void Register(Assembly assembly)
    {
        lock (Registered)
        {
            if (Registered.Contains(assembly)) return;
            Registered.Add(assembly);
            Resets.AddRange(ResetMethodsOf(assembly));
        }
    }

    /// <summary>Puts every registered static back to its start value.</summary>
    public static void ResetAll()
    {
        MethodInfo[] resets;
        lock (Registered) resets = Resets.ToArray();
        foreach (var reset in resets) reset.Invoke(null, null);
    }

    /// <summary>The reset methods of an assembly, generic ones closed over every form the assembly uses.</summary>
    public static List<MethodInfo> ResetMethodsOf(Assembly assembly)
    {
        var types = assembly.GetTypes();
        var found = new List<MethodInfo>();
        foreach (var type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (var method in type.GetMethods(AnyStatic))
            {
                if (method.GetCustomAttribute<StaticResetAttribute>() == null) continue;
                if (method.GetParameters().Length != 0 || method.IsGenericMethodDefinition)
                    throw new InvalidOperationException($"{type.FullName}.{method.Name}: a static reset takes no parameters");
                if (!type.IsGenericTypeDefinition) { found.Add(method); continue; }
                foreach (var closed in ClosedFormsOf(type, types))
                    found.Add((MethodInfo)MethodBase.GetMethodFromHandle(method.MethodHandle, closed.TypeHandle)!);
            }
        }
        return found;
    }

    private static IEnumerable<Type> ClosedFormsOf(Type definition, Type[] types)
    {
        var forms = new HashSet<Type>();
        foreach (var t in types)
            for (var b = t.BaseType; b != null; b = b.BaseType)
                if (b.IsGenericType && !b.ContainsGenericParameters && b.GetGenericTypeDefinition() == definition) forms.Add(b);
        return forms.OrderBy(f => f.FullName, StringComparer.Ordinal);
    }
}
