using Varno.Game.Hud.Prompts;
using Varno.Game.Session;

namespace Varno.Game.Missions.Street;

/// <summary>Where the player stands to hear a street agent's offer.</summary>
public sealed class NuBabaAgentTrigger : UseZone
{
    public int missionId;

    protected override string UseText => "HUD_USE_AGENT";

    protected override bool IsAvailable => ApplicationModel.Current.gameType == GameType.singlePlayer;

    protected override void Use() => NuBabaAgentCanvas.shared.OrNull()?.showMission(missionId);
}
