using Varno.Game.Rivals.GuardPosts;

namespace Varno.Game.Rivals.Gangs;

/// <summary>The trigger by which gangs and guard posts come upon each other. Each side reacts to its own event.</summary>
public sealed class GangThreatBubble : Behaviour
{
    public const string ObjectName = "ThreatBubble";

    public GangGroup? parentGang => Object.Parent!.Get<GangGroup>();
    public GuardPost? parentPost => Object.Parent!.Get<GuardPost>();
    public Collider thisCollider => Require<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out GangThreatBubble? met) || parentGang.OrNull()?.simpleMode == true)
            return;
        if (met.parentGang != null)
        {
            parentGang.OrNull()?.gangMet(met.parentGang);
            parentPost.OrNull()?.gangMet(met.parentGang);
        }
        else if (met.parentPost != null)
            parentGang.OrNull()?.guardPostMet(met.parentPost);
    }
}
