namespace Varno.Game.AI.JumpLinks;

/// <summary>Says how each kind of agent crosses the link beside it.</summary>
public sealed class OffMeshLinkCustomCurve : Behaviour
{
    public List<CurveProfile> curveProfiles = [];

    public CurveProfile? getCurveForType(OffMeshLinkAgentType type) =>
        curveProfiles.Find(profile => profile.type == type);
}
