/*
 * Builds the write and read delegates for a type, trying the plain types first, then int enums,
 * arrays and messages. Codecs for arrays and messages go through Codec of the element or field
 * type, which calls back into For on first use and caches the result. Nested types therefore
 * resolve lazily, and an unsupported field type fails when it is first written or read, not when
 * its message's codec is made. These codecs add no type or field names, so both ends must agree on
 * types and field order.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varno.Engine.Networking.Wire;

/// <summary>The encoding of every type that can be an argument, a synchronised variable or a custom message.</summary>
static class Codecs
{
    /// <summary>Makes the <see cref="Codec{T}"/> of a type.</summary>
    public static object For(Type type)
    {
        if (Plain(type) is { } plain)
            return plain;
        // An enum over byte or long falls through to the exception, since ForEnum reinterprets
        // exactly four bytes.
        if (type.IsEnum && type.GetEnumUnderlyingType() == typeof(int))
            return Make(nameof(ForEnum), type);
        // Matches one-dimensional, zero-based arrays: int[][] works by recursion, while int[,] is
        // refused.
        if (type.IsSZArray)
            return Make(nameof(ForArray), type.GetElementType()!);
        if (type.IsAssignableTo(typeof(NetMessage)))
            return Make(nameof(ForMessage), type);
        throw new NotSupportedException($"A {type.Name} cannot travel over the network.");
    }

    public static Expression ReadCall(Type type, Expression reader) =>
        Expression.Call(typeof(Codec<>).MakeGenericType(type), nameof(Codec<>.Read), null, reader);

    static Expression WriteCall(Expression writer, Expression value) =>
        Expression.Call(typeof(Codec<>).MakeGenericType(value.Type), nameof(Codec<>.Write), null, writer, value);

    /// <summary>
    /// Null tells For to try the other kinds. An int travels as its unsigned bit pattern, so -1 is
    /// written as 4294967295 and cast back to -1.
    /// </summary>
    static object? Plain(Type type) =>
        type == typeof(bool) ? new Codec<bool>((w, v) => w.WriteBool(v), r => r.ReadBool())
        : type == typeof(byte) ? new Codec<byte>((w, v) => w.WriteByte(v), r => r.ReadByte())
        : type == typeof(int) ? new Codec<int>((w, v) => w.WritePacked((uint)v), r => (int)r.ReadPacked())
        : type == typeof(float) ? new Codec<float>((w, v) => w.WriteFloat(v), r => r.ReadFloat())
        : type == typeof(string) ? new Codec<string>((w, v) => w.WriteString(v), r => r.ReadString())
        : type == typeof(NetId) ? new Codec<NetId>((w, v) => w.WriteId(v), r => r.ReadId())
        : type == typeof(Vector3) ? new Codec<Vector3>((w, v) => w.WriteVector(v), r => r.ReadVector())
        : type == typeof(Quaternion) ? new Codec<Quaternion>((w, v) => w.WriteRotation(v), r => r.ReadRotation())
        : null;

    /// <summary>
    /// Finds the private factory by name, so the factory names must stay unique here; the type
    /// given becomes its T, which for an array is the element type.
    /// </summary>
    static object Make(string factory, Type type) =>
        typeof(Codecs)
            .GetMethod(factory, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .Invoke(null, null)!;

    static Codec<T> ForEnum<T>() =>
        new((w, v) => w.WriteInt32(Unsafe.BitCast<T, int>(v)), r => Unsafe.BitCast<int, T>(r.ReadInt32()));

    static Codec<T[]?> ForArray<T>() =>
        new(
            (writer, values) =>
            {
                // A null array is written as count 0 and so arrives as an empty one; { 5, 7 }
                // travels as the count 2, then 5, then 7.
                writer.WriteCount(values?.Length ?? 0);
                foreach (var value in values ?? [])
                    Codec<T>.Write(writer, value);
            },
            reader =>
            {
                var values = new T[reader.ReadCount()];
                for (var i = 0; i < values.Length; i++)
                    values[i] = Codec<T>.Read(reader);
                return values;
            }
        );

    static Codec<T> ForMessage<T>()
    {
        // Reflection promises no field order, so sorting by metadata token fixes one that follows
        // declaration. Reordering a message's public fields changes its wire format; properties
        // are not carried.
        var fields = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken);
        var writer = Expression.Parameter(typeof(NetWriter));
        var reader = Expression.Parameter(typeof(NetReader));
        var message = Expression.Parameter(typeof(T));
        var write = Expression.Block(fields.Select(f => WriteCall(writer, Expression.Field(message, f))));
        // Needs a parameterless constructor; the bindings run in listed order, so fields are read
        // in the order they were written.
        var read = Expression.MemberInit(
            Expression.New(typeof(T)),
            fields.Select(f => Expression.Bind(f, ReadCall(f.FieldType, reader)))
        );
        // Compiled once per message type, as Codec keeps the result, so later messages need no
        // reflection.
        return new(
            Expression.Lambda<Action<NetWriter, T>>(write, writer, message).Compile(),
            Expression.Lambda<Func<NetReader, T>>(read, reader).Compile()
        );
    }
}
