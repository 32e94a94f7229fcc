namespace Varno.Engine.Networking.Wire;

/// <summary>
/// An object's synchronised variables on the wire. Each behaviour with something to say writes its class id and a
/// block: the dirty bits, then those values. A client that lacks the behaviour skips the block.
/// </summary>
static class ObjectState
{
    /// <summary>Whether any behaviour has changes to send; with <paramref name="dueOnly"/>, any whose update is due.</summary>
    public static bool HasChanges(NetIdentity identity, bool dueOnly = false)
    {
        foreach (var behaviour in identity.Behaviours)
            if (IsDue(behaviour, dueOnly) && DirtyBits(behaviour) != 0)
                return true;
        return false;
    }

    /// <summary>Marks as sent what <see cref="Write"/> wrote with the same <paramref name="dueOnly"/>.</summary>
    public static void ClearChanges(NetIdentity identity, bool dueOnly = false)
    {
        foreach (var behaviour in identity.Behaviours)
        {
            if (!IsDue(behaviour, dueOnly))
                continue;
            foreach (var variable in behaviour.Variables)
                variable.IsDirty = false;
            behaviour.LastUpdateFrame = Clock.Frame;
        }
    }

    public static void Write(NetWriter writer, NetIdentity identity, bool isInitial, bool dueOnly = false)
    {
        foreach (var behaviour in identity.Behaviours)
        {
            if (!isInitial && !IsDue(behaviour, dueOnly))
                continue;
            var variables = behaviour.Variables;
            var bits = isInitial ? (uint)((1L << variables.Length) - 1) : DirtyBits(behaviour);
            if (bits == 0)
                continue;
            writer.WritePacked(behaviour.Contract.ClassId);
            var block = writer.BeginBlock();
            writer.WritePacked(bits);
            for (var i = 0; i < variables.Length; i++)
                if ((bits >> i & 1) != 0)
                    variables[i].Write(writer);
            writer.EndBlock(block);
        }
    }

    public static void Read(NetReader reader, NetReader blockReader, NetIdentity identity, bool isInitial)
    {
        while (!reader.AtEnd)
        {
            var classId = reader.ReadPacked();
            blockReader.Open(reader.ReadBlock());
            if (Find(identity, classId) is not { } variables)
                continue;
            var bits = blockReader.ReadPacked();
            for (var i = 0; i < variables.Length; i++)
                if ((bits >> i & 1) != 0)
                    variables[i].Read(blockReader, isInitial);
            blockReader.ExpectEnd();
        }
    }

    static ISynced[]? Find(NetIdentity identity, uint classId)
    {
        foreach (var behaviour in identity.Behaviours)
            if (behaviour != null && behaviour.Contract.ClassId == classId)
                return behaviour.Variables;
        return null;
    }

    static bool IsDue(NetBehaviour behaviour, bool dueOnly) =>
        !dueOnly || Clock.Frame - behaviour.LastUpdateFrame >= behaviour.FramesPerUpdate;

    static uint DirtyBits(NetBehaviour behaviour)
    {
        var bits = 0u;
        for (var i = 0; i < behaviour.Variables.Length; i++)
            if (behaviour.Variables[i].IsDirty)
                bits |= 1u << i;
        return bits;
    }
}
