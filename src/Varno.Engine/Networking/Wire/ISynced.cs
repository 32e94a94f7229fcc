namespace Varno.Engine.Networking.Wire;

/// <summary>What the engine needs of a <see cref="Synced{T}"/>, whatever it holds.</summary>
interface ISynced
{
    bool IsDirty { get; set; }

    void Bind(NetBehaviour behaviour, int place);

    void Write(NetWriter writer);

    void Read(NetReader reader, bool isInitial);
}
