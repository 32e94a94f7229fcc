namespace Varno.Game.Platform.Online;

/// <summary>A lobby or game session that this machine could join, known by the online name of its owner or host.</summary>
public sealed class PLO_OnlineSessionDescriptor(string strOwnerName)
{
    public readonly string m_strHostOnlineName = strOwnerName;

    public string GetOwnerOnlineName() => m_strHostOnlineName;

    public override string ToString() => m_strHostOnlineName;
}
