using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Missions.Scripts.M_16;

/// <summary>A guard of one of the two gangs, who takes a grenade for the other gang's opening move rather than dodge it.</summary>
public sealed class M_16_BodyGuardPathing : BodyGuardPathing
{
    public M_16_GuardReactions specialReactions { get; private set; } = null!;

    public override void calculateSafePlaceFromGrenade()
    {
        if (specialReactions.tryTriggerSequence())
            safePlaceAwayFromGrenade = Position;
        else
            base.calculateSafePlaceFromGrenade();
    }

    protected override void OnCreate()
    {
        specialReactions = Require<M_16_GuardReactions>();
        base.OnCreate();
    }
}
