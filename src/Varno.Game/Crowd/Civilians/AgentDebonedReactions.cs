using Varno.Game.Ragdoll;

namespace Varno.Game.Crowd.Civilians;

/// <summary>The reactions of a civilian on the crowd's reduced skeleton.</summary>
public class AgentDebonedReactions : AgentReactions
{
    public override void injectRagdoll() => Build(new RagdollFactoryGeneratedDebone());
}
