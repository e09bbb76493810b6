/*
 * Reads the IL bytes of methods to list the members their instructions name. Methods gathers a
 * type's methods, and References walks the bytes of one of them, looking up each opcode to learn
 * its operand's length and resolving the tokens it meets. Nothing in the bytes marks where an
 * instruction starts, so one wrong length would garble the rest of the walk.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Lunaquill.Tests;

/// <summary>What compiled code refers to: the types, fields and methods named in a method's instructions.</summary>
internal static class IlCode
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The methods and constructors (the type's initialiser too) of a type and of every type nested in it.</summary>
    public static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(Methods)
            .Concat(type.GetMethods(Declared))
            .Concat(type.GetConstructors(Declared));

    /// <summary>The types, fields and methods one method's instructions name, as far as they resolve.</summary>
    public static IEnumerable<MemberInfo> References(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // A token in generic code may refer to type parameters, which need these arguments to
        // resolve.
        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            // The prefix 0xFE marks a two-byte opcode. Both bytes form a signed key, so FE 01
            // becomes -511, as OpCode.Value has it.
            short value = il[i] == 0xFE ? unchecked((short)(0xFE00 | il[i + 1])) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // A switch holds a 4-byte count and a 4-byte target per case, so three cases take 4 +
            // 12 = 16 bytes.
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, i);
                if (Resolve(method.Module, token, typeArgs, methodArgs) is { } member) yield return member;
            }
            i += size;
        }
    }

    /// <summary>
    /// Gives null when the module rejects the token with an ArgumentException, and References then
    /// leaves it out.
    /// </summary>
    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
