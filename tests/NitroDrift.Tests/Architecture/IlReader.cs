/*
 * Decodes the raw IL bytes of a method and yields the types, methods and fields its instructions
 * name. The static constructor builds two opcode tables by reflection; Members then reads one
 * instruction at a time, resolves operands that hold a metadata token and steps over the rest.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace NitroDrift.Tests.Architecture;

/// <summary>The types, methods and fields a method's IL names.</summary>
internal static class IlReader
{
    private static readonly Dictionary<short, OpCode> OneByte = new(), TwoByte = new();

    static IlReader()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            // A two-byte opcode has 0xfe as its high byte, so the low byte alone is the key: ceq,
            // 0xfe01, is stored under 1.
            if (op.Size == 1) OneByte[op.Value] = op;
            else TwoByte[(short)(op.Value & 0xff)] = op;
        }
    }

    public static IEnumerable<MemberInfo> Members(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // Tokens that mention a type parameter resolve only with the generic arguments of the type
        // and method at hand.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            OpCode op = il[at] == 0xfe ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += op.Size;
            // Each operand must be skipped by its exact size, or operand bytes would be read as
            // opcodes from there on.
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                    if (member != null) yield return member;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A count comes first, then that many four-byte targets: three cases take 4 +
                    // 4 * 3 = 16 bytes.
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
}
