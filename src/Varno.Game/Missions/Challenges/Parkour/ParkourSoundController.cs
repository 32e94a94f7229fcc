using Varno.Game.Platform.Helpers;

namespace Varno.Game.Missions.Challenges.Parkour;

/// <summary>Plays the checkpoints' pickup sounds from a shuffled bag, so that each is heard once before any repeats.</summary>
public sealed class ParkourSoundController : Behaviour
{
    public static ParkourSoundController? controller
    {
        get => LocalMissions.Current.parkourSounds;
        private set => LocalMissions.Current.parkourSounds = value;
    }

    public Speaker[] parkourPickups = [];

    [Transient]
    public List<int> currentIndexes = [];

    public void playPickup()
    {
        if (parkourPickups.Length == 0)
            return; // nothing to play, and nothing to refill the bag with
        if (currentIndexes.Count == 0)
            Refill();
        var next = currentIndexes[0];
        currentIndexes.RemoveAt(0);
        parkourPickups[next].OrNull()?.Play();
    }

    protected override void OnCreate()
    {
        controller = this;
        Refill();
    }

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }

    void Refill()
    {
        currentIndexes.Clear();
        for (var i = 0; i < parkourPickups.Length; i++)
            currentIndexes.Add(i);
        StaticMethods.Shuffle(currentIndexes);
    }
}
