namespace Varno.Engine.Networking.Wire;

/// <summary>How values of one type travel. <see cref="Codecs"/> makes one for each type that can.</summary>
sealed class Codec<T>(Action<NetWriter, T> write, Func<NetReader, T> read)
{
    static Codec<T>? shared;

    static Codec<T> Shared => shared ??= (Codec<T>)Codecs.For(typeof(T));

    readonly Action<NetWriter, T> write = write;
    readonly Func<NetReader, T> read = read;

    public static void Write(NetWriter writer, T value) => Shared.write(writer, value);

    public static T Read(NetReader reader) => Shared.read(reader);
}
