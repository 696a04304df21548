/*
 * Maps the types of an assembly to the types they depend on, by reflection over signatures and by
 * walking raw IL. Of visits the types, Referenced gathers signature types and passes method bodies
 * to InBody, which resolves metadata tokens and lets TypesOf name the types behind them. Expand
 * then breaks arrays and generics into their parts, and Owner folds nested types into the
 * outermost one. The walk relies on exact operand sizes, since one wrong step would misread the
 * rest of the body.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Hatchery.Game.Tests.Support;

/// <summary>
/// The types each type of an assembly refers to: in its signatures (base, interfaces, fields,
/// properties, events, methods, locals) and in its method bodies (every field, method and type
/// token of the IL). Compiler-made nested types (lambdas, iterators) count for the type they are in.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a reference is charged to the type that
    /// declares the member.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, which makes the keys of two-byte opcodes
    /// negative; InBody has to build its codes the same way.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>The outermost type that declares <paramref name="type"/>.</summary>
    public static Type Owner(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    /// <summary>Each owner type of the assembly with the owner types it refers to.</summary>
    public static Dictionary<Type, HashSet<Type>> Of(Assembly assembly)
    {
        var result = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var owner = Owner(type);
            // Nested types add to the set of their owner, so the set is created once and then
            // reused. An owner can appear in its own set.
            if (!result.TryGetValue(owner, out var used)) result[owner] = used = new HashSet<Type>();
            foreach (var referenced in Referenced(type)) used.Add(Owner(referenced));
        }
        return result;
    }

    private static IEnumerable<Type> Referenced(Type type)
    {
        var found = new List<Type>();
        if (type.BaseType != null) found.Add(type.BaseType);
        found.AddRange(type.GetInterfaces());
        foreach (var field in type.GetFields(Declared)) found.Add(field.FieldType);
        foreach (var property in type.GetProperties(Declared)) found.Add(property.PropertyType);
        foreach (var evt in type.GetEvents(Declared)) if (evt.EventHandlerType != null) found.Add(evt.EventHandlerType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info) found.Add(info.ReturnType);
            found.AddRange(method.GetParameters().Select(p => p.ParameterType));
            var body = method.GetMethodBody();
            // Abstract and extern methods have no IL; their signature types are already in the
            // list.
            if (body == null) continue;
            found.AddRange(body.LocalVariables.Select(l => l.LocalType));
            found.AddRange(InBody(type, method, body.GetILAsByteArray() ?? []));
        }
        return found.SelectMany(Expand);
    }

    private static IEnumerable<Type> InBody(Type type, MethodBase method, byte[] il)
    {
        // Tokens in generic code can refer to type parameters, which the module resolves only when
        // given the arguments of the enclosing type and method.
        var typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArgs = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            short code = il[i++];
            // 0xFE opens a two-byte opcode: 0xFE then 0x01 gives 0xFE01, which is -511 as a short,
            // the table's key for ceq.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il[i++]));
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    var member = type.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                    foreach (var t in TypesOf(member)) yield return t;
                    i += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a 32-bit count and then that many 32-bit targets, so three
                    // targets skip 4 + 4 * 3 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                default:
                    // The remaining operands, such as string tokens, 32-bit integers, long
                    // branches and 32-bit floats, take four bytes.
                    i += 4;
                    break;
            }
        }
    }

    private static IEnumerable<Type> TypesOf(MemberInfo? member)
    {
        switch (member)
        {
            case Type t:
                yield return t;
                break;
            case FieldInfo f:
                yield return f.DeclaringType!;
                yield return f.FieldType;
                break;
            case MethodBase m:
                if (m.DeclaringType != null) yield return m.DeclaringType;
                if (m is MethodInfo info)
                {
                    yield return info.ReturnType;
                    if (info.IsGenericMethod) foreach (var a in info.GetGenericArguments()) yield return a;
                }
                foreach (var p in m.GetParameters()) yield return p.ParameterType;
                break;
        }
    }

    private static IEnumerable<Type> Expand(Type type)
    {
        // Arrays, pointers and by-reference types count as their element type, however deeply
        // nested.
        if (type.HasElementType)
        {
            foreach (var t in Expand(type.GetElementType()!)) yield return t;
            yield break;
        }
        if (type.IsGenericParameter) yield break;
        yield return type;
        if (!type.IsGenericType) yield break;
        // Arguments are expanded in turn: Dictionary<string, Foo[]> yields itself, then string,
        // then Foo.
        foreach (var arg in type.GetGenericArguments())
        foreach (var t in Expand(arg))
            yield return t;
    }
}
