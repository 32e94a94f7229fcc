using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Wanted;

namespace Varno.Dev.Playing.Bots;

// Getting away: out of sight first, then a new look, then far from where the search goes.
public sealed partial class Bot
{
    const int Headings = 16;
    const int FramesBetweenRefuges = 45;

    // Metres.
    const float RefugeReach = 30;
    const float NearRefugeReach = 12;
    const float RefugeSnap = 6;
    const float FarEnough = 45;
    const float HiddenBonus = 20;
    const float ClearlyBetter = 8;

    Vector3? refuge;
    int refugeChosenAt;
    bool isChangedSinceSeen;
    bool isFleeing;

    /// <summary>
    /// Runs from whoever hunts it until the police give up and nobody hunts it, firing only on a gang's gunman who has
    /// it in reach.
    /// </summary>
    public Bot ShakeOff(float seconds = UsualPatience)
    {
        isFleeing = true;
        try
        {
            return Play(() => !MissionPlayer.IsHuntedOrWanted && !IsStruckDown, Flee, seconds);
        }
        finally
        {
            (isFleeing, refuge) = (false, null);
        }
    }

    /// <summary>
    /// One struck down has got away from nobody, though nobody hunts him any more: in Counter-Logic the tank's last
    /// round felled the bot as the tank went up, and it took the hunt's end for a getaway.
    /// </summary>
    bool IsStruckDown => Player.isRagdolling || PlayerReactions.current.OrNull()?.ragdollSet == true;

    /// <summary>Those who hunt it, and anybody armed near enough to join them or to be stumbled into.</summary>
    IEnumerable<AgentEnforcerBallistics> Pursuers =>
        Stage.FindAll<AgentEnforcerBallistics>().Where(brain => IsHunter(brain) || IsArmedNear(brain));

    bool IsArmedNear(AgentEnforcerBallistics brain) =>
        brain.OrNull() is { IsRunning: true, pathing.IsDown: false } && DistanceTo(brain.Object) < FarEnough;

    /// <summary>One of a gang who hunts it is not shaken off by running, and beating him brings no more of them.</summary>
    static bool IsGunman(SceneObject hunter) =>
        hunter.Get<AgentEnforcerBallistics>() is { } brain && brain.faction.faction != Faction.Police;

    bool IsSeen(IEnumerable<AgentEnforcerBallistics> pursuers) =>
        pursuers.Any(brain => brain.canSeeTarget && !brain.targetIsIncognito && brain.playerEnemy == Player);

    void Flee()
    {
        var pursuers = Pursuers.ToList();
        if (IsSeen(pursuers))
            isChangedSinceSeen = false;
        else if (!isChangedSinceSeen && pursuers.Count > 0 && TryChangeLook())
            return;
        var threats = pursuers.ConvertAll(brain => brain.Position);
        if (IncomingDrop() is { } landing)
            threats.Add(landing);
        if (threats.Count == 0)
        {
            Stand();
            return;
        }
        if (refuge is not { } goal || HasReached(goal) || HasPassed(refugeChosenAt, FramesBetweenRefuges))
            (refuge, refugeChosenAt) = (ChooseRefuge(threats, refuge), Clock.Frame);
        HeadFor(refuge!.Value);
    }

    /// <summary>Where a drop ship that is on its way will let its team down: a player who hears the siren runs.</summary>
    static Vector3? IncomingDrop() =>
        WantedSystem.shared.OrNull() is { responseTeamExists: true, currentResponseTeam: null }
        && DropShipManager.manager.OrNull()?.currentShip.OrNull() is { } ship
            ? ship.Object.Root.Position
            : null;

    /// <summary>
    /// The disguise on the HUD's button, on or off, or else a new look bought with juice: either is a look that those
    /// who have lost sight of it do not know.
    /// </summary>
    bool TryChangeLook()
    {
        var key =
            ClothingButton.shared.OrNull()?.tog.Interactable == true ? Key.X
            : CanBuyALook() ? Key.LeftControl
            : Key.None;
        if (key == Key.None)
            return false;
        isChangedSinceSeen = true;
        Stand();
        game.Tap(key);
        return true;
    }

    static bool CanBuyALook() =>
        PlayerJuice.current.OrNull() is { } juice
        && PlayerClothing.current.OrNull() is { } clothes
        && juice.currentJuice >= clothes.clothingChangeJuiceAmount;

    /// <summary>
    /// The open ground round about that is farthest from the nearest threat, better still out of their sight. It keeps
    /// to the refuge it has unless another is clearly better, since dithering between two gets it caught.
    /// </summary>
    Vector3 ChooseRefuge(List<Vector3> threats, Vector3? current)
    {
        var best = current is { } kept && !HasReached(kept) ? kept : Player.Position;
        var bestScore = best == Player.Position ? float.NegativeInfinity : Safety(threats, best) + ClearlyBetter;
        for (int i = 0; i < Headings * 2; i++)
        {
            var reach = i < Headings ? RefugeReach : NearRefugeReach;
            var wished = Player.Position + Vector3.FromYaw(i * 360f / Headings) * reach;
            if (!Nav.Nearest(wished, RefugeSnap, out var point, NavAreas.Walkable))
                continue;
            var score = Safety(threats, point);
            if (score > bestScore)
                (best, bestScore) = (point, score);
        }
        return best;
    }

    static float Safety(List<Vector3> threats, Vector3 point) =>
        threats.Min(threat => Vector3.Distance(threat, point))
        + (threats.TrueForAll(threat => IsHidden(threat, point)) ? HiddenBonus : 0);

    static bool IsHidden(Vector3 watcher, Vector3 point) =>
        Cast.Line(
            watcher + Vector3.Up * ChestHeight,
            point + Vector3.Up * ChestHeight,
            out _,
            AgentEnforcerBallistics.worldColliderAndLowWallLayerMask,
            triggers: false
        );
}
