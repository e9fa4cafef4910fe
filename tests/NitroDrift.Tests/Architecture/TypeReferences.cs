using System.Reflection;
using System.Reflection.Emit;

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

    private static readonly Dictionary<short, OpCode> OneByte = new(), TwoByte = new();

    static TypeReferences()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            if (op.Size == 1) OneByte[op.Value] = op;
            else TwoByte[(short)(op.Value & 0xff)] = op;
        }
    }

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
        var il = body.GetILAsByteArray();
        if (il != null) CollectIl(m, il, found);
    }

    private static void CollectIl(MethodBase method, byte[] il, HashSet<Type> found)
    {
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            OpCode op = il[at] == 0xfe ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += op.Size;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    AddMember(method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs), found);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: at += 8; break;
                default: at += 4; break;   // InlineBrTarget, InlineI, InlineSig, InlineString, ShortInlineR
            }
        }
    }

    private static void AddMember(MemberInfo? member, HashSet<Type> found)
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
