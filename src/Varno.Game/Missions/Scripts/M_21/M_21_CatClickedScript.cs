using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Missions.Scripts.M_21;

/// <summary>The lost cat: picked out with the cursor, it is found, and from then on it follows the player home.</summary>
public sealed class M_21_CatClickedScript : AgentClickedScript
{
    public const int FindTheCat = 0;

    public bool clickedAlready;
    public MissionActions mission = null!;

    public TrackaCat cat { get; private set; } = null!;
    public TrackaCatEmotions? emotions { get; private set; }
    public CatAudio? catAudio { get; private set; }

    // Found or not, the cat answers every click with a purr.
    public override bool agentWasClicked()
    {
        if (!clickedAlready)
        {
            clickedAlready = true;
            mission.tryToCompleteObjective(FindTheCat);
            if (emotions != null)
            {
                emotions.shouldHideEmotionMarker = false;
                emotions.startGuiMarker();
            }
            if (PlayerMovement.current.OrNull() is { } player)
                cat.SetTarget(player.Object, TrackaCatEmotionState.chill);
        }
        catAudio.OrNull()?.atPlayer();
        return true;
    }

    protected override void OnCreate()
    {
        cat = Require<TrackaCat>();
        emotions = Get<TrackaCatEmotions>();
        catAudio = Get<CatAudio>();
    }
}
