/*
 * Scans the IL of an assembly by reflection and lists each store into a field and each call of a
 * setter that belongs to the game's assembly. GameMembersWritten walks the types and their
 * methods, Operands decodes one body instruction by instruction, and OperandSize tells how far to
 * move on. One test expects an empty list for the computer player. The other runs the same scan
 * over a small class with known writes, so an empty list cannot come from a scan that finds
 * nothing.
 */
using System.Reflection;
using System.Reflection.Emit;
using CampKeeper.Autoplay;

namespace CampKeeper.Game.Tests.Autoplay;

/// <summary>
/// The computer player plays through the stick and the buttons alone: its assembly stores into no field of the game's
/// and calls no setter of the game's, which the compiler cannot forbid where the game's records are public fields.
/// </summary>
public class AutoplayBoundaryTests
{
    static readonly Assembly GameAssembly = typeof(GameData).Assembly;

    [Fact]
    public void The_computer_player_writes_no_field_and_calls_no_setter_of_the_game()
    {
        var writes = GameMembersWritten(typeof(AutoplayPlayer).Assembly).ToList();
        Assert.True(writes.Count == 0, "the computer player writes game state: " + string.Join(", ", writes));
    }

    [Fact]
    public void The_scan_finds_a_planted_write()
    {
        // Reflection promises no order, so the result is sorted first. The properties and fields
        // that Planted only reads must not appear.
        Assert.Equal(["CharacterComponent.set_HasFood", "GameData.playerDead"], GameMembersWritten(typeof(AutoplayBoundaryTests).Assembly, typeof(Planted)).Order());
    }

    // never called: its body is what the scan must find, and the reads beside the writes it must pass over
    static class Planted
    {
        public static void Write(GameData game)
        {
            game.playerDead = !game.hasSave;
            game.Player.HasFood = game.Player.HasWeapon;
        }
    }

    /// <summary>
    /// With only given, the scan keeps to that type and the types nested directly in it; with null
    /// it covers the whole assembly.
    /// </summary>
    static IEnumerable<string> GameMembersWritten(Assembly assembly, Type? only = null)
    {
        // DeclaredOnly keeps inherited methods from being scanned again under each derived type.
        // Constructors are added separately because GetMethods leaves them out.
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (only != null && type != only && type.DeclaringType != only) continue;
            var bodies = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
            foreach (var method in bodies)
                foreach (var (member, store) in Operands(method))
                {
                    if (member.DeclaringType?.Assembly != GameAssembly) continue;
                    if (member is FieldInfo field && store) yield return $"{field.DeclaringType!.Name}.{field.Name}";
                    // Assigning a property is a method call in IL, so it is recognised by the
                    // special name and the set_ prefix instead of a store instruction.
                    if (member is MethodInfo { IsSpecialName: true } setter && setter.Name.StartsWith("set_", StringComparison.Ordinal))
                        yield return $"{setter.DeclaringType!.Name}.{setter.Name}";
                }
        }
    }

    /// <summary>
    /// Keyed by the signed 16-bit Value, which is negative for two-byte instructions; the lookup in
    /// Operands has to build its key the same way.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    // the fields and methods a body names, each with whether it stores into the field
    static IEnumerable<(MemberInfo Member, bool Store)> Operands(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL body, so there is nothing to yield.
        if (il == null) yield break;
        // Tokens inside generic types or methods can refer to type parameters, which the Resolve
        // calls need these arguments to settle.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: at moves past the opcode and then its operand. One
        // wrong size would make every later byte be read as the wrong instruction.
        for (int at = 0; at < il.Length;)
        {
            // The byte 0xFE starts a two-byte opcode. For example FE 01 (ceq) becomes 0xFE01,
            // which is -511 as a short.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            // The token is read before at moves past the operand.
            int token = code.OperandType is OperandType.InlineField or OperandType.InlineMethod ? BitConverter.ToInt32(il, at) : 0;
            at += OperandSize(code.OperandType, il, at);
            if (code.OperandType == OperandType.InlineField)
                yield return (method.Module.ResolveField(token, typeArguments, methodArguments)!, code == OpCodes.Stfld || code == OpCodes.Stsfld);
            else if (code.OperandType == OperandType.InlineMethod)
                yield return (method.Module.ResolveMethod(token, typeArguments, methodArguments)!, false);
        }
    }

    /// <summary>
    /// Gives the operand's length in bytes. A switch holds a 4-byte count and then 4 bytes per
    /// target, so three targets take 16. The remaining kinds, such as tokens, long branches and
    /// 32-bit numbers, take 4.
    /// </summary>
    static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
