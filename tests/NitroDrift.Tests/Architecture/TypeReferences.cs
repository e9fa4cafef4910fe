using System.Reflection;

namespace NitroDrift.Tests.Architecture;

/// <summary>
/// Every type one type of an assembly uses: its base and interfaces, the types in its fields,
/// properties, events, signatures, locals and attributes, and every type, method and field its
/// code names (read from the IL). Compiler-made types (closures, iterators, async machines)
/// count as part of the type that declares them. Constants are copied into the code that reads
/// them, so a use of a constant alone leaves no reference to find.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The outermost declaring type of a type (a nested or compiler-made type belongs to it).</summary>
    public static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>The types <paramref name="type"/> (with its nested types) refers to, by name of the outermost type.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        return found;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Add(i, found);
        AddAttributes(type.GetCustomAttributesData(), found);
        foreach (var f in type.GetFields(Declared)) { Add(f.FieldType, found); AddAttributes(f.GetCustomAttributesData(), found); }
        foreach (var p in type.GetProperties(Declared)) { Add(p.PropertyType, found); AddAttributes(p.GetCustomAttributesData(), found); }
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, found);
        foreach (var m in type.GetMethods(Declared)) { Add(m.ReturnType, found); CollectMethod(m, found); }
        foreach (var c in type.GetConstructors(Declared)) CollectMethod(c, found);
        foreach (var n in type.GetNestedTypes(Declared)) Collect(n, found);
    }

    private static void CollectMethod(MethodBase m, HashSet<Type> found)
    {
        foreach (var p in m.GetParameters()) Add(p.ParameterType, found);
        AddAttributes(m.GetCustomAttributesData(), found);
        var body = m.GetMethodBody();
        if (body == null) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, found);
        foreach (var member in IlReader.Members(m)) AddMember(member, found);
    }

    private static void AddMember(MemberInfo member, HashSet<Type> found)
    {
        switch (member)
        {
            case Type t: Add(t, found); break;
            case MethodBase m:
                Add(m.DeclaringType, found);
                if (m is MethodInfo mi) Add(mi.ReturnType, found);
                if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Add(a, found);
                foreach (var p in m.GetParameters()) Add(p.ParameterType, found);
                break;
            case FieldInfo f: Add(f.DeclaringType, found); Add(f.FieldType, found); break;
        }
    }

    private static void AddAttributes(IList<CustomAttributeData> attributes, HashSet<Type> found)
    {
        foreach (var a in attributes)
        {
            Add(a.AttributeType, found);
            foreach (var arg in a.ConstructorArguments) if (arg.Value is Type t) Add(t, found);
        }
    }

    private static void Add(Type? t, HashSet<Type> found)
    {
        if (t == null || t.IsGenericParameter) return;
        if (t.HasElementType) { Add(t.GetElementType(), found); return; }
        if (t.IsGenericType && !t.IsGenericTypeDefinition)
        {
            foreach (var a in t.GetGenericArguments()) Add(a, found);
            t = t.GetGenericTypeDefinition();
        }
        found.Add(Outermost(t));
    }
}
