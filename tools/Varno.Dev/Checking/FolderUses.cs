/*
 * Walks an assembly's types, gathers the types each one uses, and reduces both sides to folder
 * names to give pairs of user and used. Signatures and attributes come from reflection; method
 * bodies are decoded instruction by instruction with opcode tables that the static constructor
 * fills. Gathering adds types as they are found, and they are taken apart into their elements and
 * arguments only at the end.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Varno.Dev.Checking;

/// <summary>
/// Which top-level folders of an assembly's code use which, read from the compiled code: signatures, attributes and
/// every type, method and field that a method body names. A constant is copied into the code that reads it, so reading
/// one is not seen.
/// </summary>
public static class FolderUses
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so that a use is laid to the type that declares
    /// the member.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// Indexed by the opcode itself, or for two-byte opcodes by the byte after the 0xFE prefix.
    /// </summary>
    static readonly OpCode[] oneByte = new OpCode[256];
    static readonly OpCode[] twoByte = new OpCode[256];

    static FolderUses()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Two-byte opcodes are negative as a short, so the cast must come before the
            // comparison. The one for ceq becomes 0xFE01 and goes to twoByte[1].
            var value = (ushort)code.Value;
            if (value < 0x100)
                oneByte[value] = code;
            else
                twoByte[value & 0xFF] = code;
        }
    }

    /// <summary>Each pair is (user, used), by folder below <paramref name="root"/>; "" is the root namespace.</summary>
    public static SortedSet<(string From, string To)> Of(Assembly assembly, string root)
    {
        // The set drops repeated pairs and gives them in a steady order.
        var uses = new SortedSet<(string, string)>();
        foreach (var type in assembly.GetTypes())
        {
            var from = Folder(type, root);
            if (from is null)
                continue;
            // Uses within one folder, and of types outside the root, are left out.
            foreach (var used in UsedBy(type))
                if (Folder(used, root) is { } to && to != from)
                    uses.Add((from, to));
        }
        return uses;
    }

    /// <summary>
    /// Gives null for a type outside the root. With the root A.B, the namespace A.B gives "",
    /// A.B.C.D gives "C", and A.BC gives null because the dot is part of the prefix.
    /// </summary>
    static string? Folder(Type type, string root)
    {
        var name = type.Namespace;
        if (name == root)
            return "";
        if (name is null || !name.StartsWith(root + ".", StringComparison.Ordinal))
            return null;
        var rest = name[(root.Length + 1)..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>
    /// Nested types need no descent: GetTypes lists them on their own, with the namespace of the
    /// type around them. That covers the classes made for lambdas and iterators too.
    /// </summary>
    static IEnumerable<Type> UsedBy(Type type)
    {
        var found = new List<Type>();
        Add(found, type.BaseType);
        foreach (var face in type.GetInterfaces())
            Add(found, face);
        AddAttributes(found, type.CustomAttributes);
        foreach (var field in type.GetFields(Declared))
        {
            Add(found, field.FieldType);
            AddAttributes(found, field.CustomAttributes);
        }
        foreach (var property in type.GetProperties(Declared))
            Add(found, property.PropertyType);
        // GetMethods leaves out constructors, so they are joined on; static ones come with the
        // Static flag.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                Add(found, info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Add(found, parameter.ParameterType);
            AddAttributes(found, method.CustomAttributes);
            AddBody(found, method);
        }
        return found.SelectMany(Expand);
    }

    static void AddAttributes(List<Type> found, IEnumerable<CustomAttributeData> attributes)
    {
        foreach (var attribute in attributes)
        {
            found.Add(attribute.AttributeType);
            // A typeof passed to an attribute is a use as well, whether by position or by name.
            foreach (
                var argument in attribute.ConstructorArguments.Concat(
                    attribute.NamedArguments.Select(a => a.TypedValue)
                )
            )
                if (argument.Value is Type named)
                    found.Add(named);
        }
    }

    static void AddBody(List<Type> found, MethodBase method)
    {
        var body = method.GetMethodBody();
        // Abstract and external methods have no body.
        if (body is null)
            return;
        foreach (var local in body.LocalVariables)
            Add(found, local.LocalType);
        var il = body.GetILAsByteArray() ?? [];
        // A token inside generic code may refer to the type parameters around it, and resolving it
        // then needs these arguments.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own, because instructions differ in length.
        for (var at = 0; at < il.Length; )
        {
            // For the bytes FE 01, the index moves on to 01 and looks up twoByte[1]. The increment
            // below then leaves it on the first byte of the operand.
            var code = il[at] == 0xFE ? twoByte[il[++at]] : oneByte[il[at]];
            at++;
            // These operands are four-byte tokens for a type, method or field. String tokens share
            // the size but name no member.
            if (
                code.OperandType
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
                AddMember(
                    found,
                    method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments)
                );
            // The skip must be exact, or operand bytes would be read as opcodes from here on.
            at += OperandSize(code.OperandType, il, at);
        }
    }

    static void AddMember(List<Type> found, MemberInfo? member)
    {
        // The order matters: a nested type also has a declaring type, and a generic method would
        // match the last case, which would lose its type arguments.
        switch (member)
        {
            case Type type:
                found.Add(type);
                break;
            case MethodInfo { IsGenericMethod: true } generic:
                found.AddRange(generic.GetGenericArguments());
                Add(found, generic.DeclaringType);
                break;
            case not null:
                Add(found, member.DeclaringType);
                break;
        }
    }

    /// <summary>
    /// Expects the index at the operand's first byte. A switch holds a count and then four bytes
    /// for each target, so three targets take 4 + 12 = 16. The default covers tokens, long
    /// branches, 32-bit integers and short floats.
    /// </summary>
    static int OperandSize(OperandType operand, byte[] il, int at) =>
        operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };

    /// <summary>
    /// Null is let through because interfaces have no base type and a global method has no
    /// declaring type.
    /// </summary>
    static void Add(List<Type> found, Type? type)
    {
        if (type is not null)
            found.Add(type);
    }

    // An array, a reference or a generic type uses the types it is made of.
    static IEnumerable<Type> Expand(Type type)
    {
        if (type.HasElementType)
            return Expand(type.GetElementType()!);
        // A bare type parameter belongs to no folder; real arguments are seen where they are
        // given.
        if (type.IsGenericParameter)
            return [];
        if (!type.IsGenericType || type.IsGenericTypeDefinition)
            return [type];
        // A Dictionary<string, Foo[]> gives Dictionary<,>, string and Foo.
        return type.GetGenericArguments().SelectMany(Expand).Prepend(type.GetGenericTypeDefinition());
    }
}
