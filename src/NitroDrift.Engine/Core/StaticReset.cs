using System.Reflection;

namespace NitroDrift.Engine;

/// <summary>
/// The one reset of a program's mutable statics, run by every <see cref="GameEngine.Initialize"/>:
/// it runs the <see cref="StaticResetAttribute"/> methods of every loaded assembly built on the
/// engine (the game, the desktop program). An assembly loaded later has not been used yet, so its
/// statics are still at their start.
/// </summary>
public static class StaticReset
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // What has been looked through, and what to run: these survive every reset on purpose.
    private static readonly HashSet<Assembly> Seen = new();
    private static readonly List<MethodInfo> Resets = new();

    /// <summary>Puts every static with a reset back to its start value.</summary>
    public static void ResetAll()
    {
        MethodInfo[] resets;
        lock (Seen)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                if (Seen.Add(assembly) && BuiltOnEngine(assembly)) Resets.AddRange(ResetMethodsOf(assembly));
            resets = Resets.ToArray();
        }
        foreach (var reset in resets) reset.Invoke(null, null);
    }

    private static bool BuiltOnEngine(Assembly assembly)
    {
        if (assembly.IsDynamic) return false;
        var engine = typeof(StaticReset).Assembly.GetName().Name;
        return assembly == typeof(StaticReset).Assembly || assembly.GetReferencedAssemblies().Any(r => r.Name == engine);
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
