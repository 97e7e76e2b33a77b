/*
 * Collects the types one type depends on, by reflection for its declarations and by decoding IL
 * for its method bodies. `Of` walks the type and its nested types and passes what it finds to
 * `Add`, which strips arrays and splits generics; `Body` feeds it the locals and the tokens found
 * in the instructions. The result is a raw list: a type can appear many times, refer to itself and
 * come from another assembly, so callers filter it.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.Architecture;

/// <summary>
/// The types a type refers to: its base type and interfaces, its members' signatures, and what its method bodies use
/// (read from their IL), generic arguments and element types included. Nested types (the compiler's closures and
/// state machines among them) count as part of the type they sit in.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// `Value` is a signed 16-bit number: one-byte opcodes have keys from 0 to 255, while two-byte
    /// ones start with 0xFE and come out negative. `Body` must build its keys the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// `DeclaredOnly` keeps inherited members out, so a type answers for what it declares itself
    /// and its base is reported as one reference.
    /// </summary>
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The outermost type <paramref name="t"/> is nested in (itself when it is not nested).</summary>
    public static Type Outermost(Type t)
    {
        while (t.DeclaringType is { } outer)
        {
            t = outer;
        }
        return t;
    }

    /// <summary>Every type referred to by <paramref name="type"/> and the types nested in it, with the member that refers.</summary>
    public static IEnumerable<(Type Used, string Where)> Of(Type type)
    {
        var found = new List<(Type, string)>();
        foreach (var t in Nested(type))
        {
            Add(found, t.BaseType, t.Name + " base");
            // `GetInterfaces` includes the interfaces inherited from the base type and from other
            // interfaces, not just those named in the declaration.
            foreach (var i in t.GetInterfaces())
            {
                Add(found, i, t.Name + " interface");
            }
            foreach (var f in t.GetFields(All))
            {
                Add(found, f.FieldType, t.Name + "." + f.Name);
            }
            foreach (var p in t.GetProperties(All))
            {
                Add(found, p.PropertyType, t.Name + "." + p.Name);
            }
            foreach (var e in t.GetEvents(All))
            {
                Add(found, e.EventHandlerType, t.Name + "." + e.Name);
            }
            foreach (var m in t.GetMethods(All).Cast<MethodBase>().Concat(t.GetConstructors(All)))
            {
                var where = t.Name + "." + m.Name;
                if (m is MethodInfo mi)
                {
                    Add(found, mi.ReturnType, where);
                }
                foreach (var p in m.GetParameters())
                {
                    Add(found, p.ParameterType, where);
                }
                Body(found, m, where);
            }
        }
        return found;
    }

    private static IEnumerable<Type> Nested(Type t) => t.GetNestedTypes(All).SelectMany(Nested).Prepend(t);

    private static void Add(List<(Type, string)> found, Type? t, string where)
    {
        if (t is null || t.IsGenericParameter)
        {
            return;
        }
        // Arrays, by-reference types and pointers are peeled one level a call: `Foo[][]` becomes
        // `Foo[]`, then `Foo`, and just the last is recorded.
        if (t.HasElementType)
        {
            Add(found, t.GetElementType(), where);
            return;
        }
        // `Dictionary<string, Foo>` is recorded as the open `Dictionary<,>`, then `string`, then
        // `Foo`, so an argument is found however deep it sits.
        found.Add((t.IsGenericType ? t.GetGenericTypeDefinition() : t, where));
        if (t.IsGenericType)
        {
            foreach (var a in t.GetGenericArguments())
            {
                Add(found, a, where);
            }
        }
    }

    private static void Body(List<(Type, string)> found, MethodBase m, string where)
    {
        MethodBody? body;
        try
        {
            body = m.GetMethodBody();
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException)
        {
            return;
        }
        if (body is null)
        {
            return;
        }
        foreach (var local in body.LocalVariables)
        {
            Add(found, local.LocalType, where);
        }
        var il = body.GetILAsByteArray() ?? [];
        // Tokens inside generic code can name type parameters, which `ResolveMember` resolves with
        // the arguments of the enclosing type and method.
        var typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            // The bytes FE 01 give the key (short)0xFE01, or -511, and move `i` by two; a byte
            // such as 0x2A is its own key and moves it by one.
            var value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, i);
                    try
                    {
                        switch (m.Module.ResolveMember(token, typeArgs, methodArgs))
                        {
                            case Type t:
                                Add(found, t, where);
                                break;
                            case MethodBase called:
                                Add(found, called.DeclaringType, where);
                                if (called.IsGenericMethod)
                                {
                                    foreach (var a in called.GetGenericArguments())
                                    {
                                        Add(found, a, where);
                                    }
                                }
                                break;
                            case FieldInfo field:
                                Add(found, field.DeclaringType, where);
                                Add(found, field.FieldType, where);
                                break;
                        }
                    }
                    catch (ArgumentException)
                    {
                    }
                    // The step is taken even when the token did not resolve, because a wrong
                    // position here would make the rest of the body decode as nonsense.
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte offsets: 3 targets take
                    // 4 + 4 * 3 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                default:
                    // What remains has four-byte operands, such as long branches, 32-bit integers
                    // and floats, and string tokens.
                    i += 4;
                    break;
            }
        }
    }
}
