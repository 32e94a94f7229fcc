using Varno.Game.Player.Inventory;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Trackers;

namespace Varno.Dev.Scenes;

/// <summary>What the shots of the tracker animals start from.</summary>
public static class TrackerSamples
{
    const float Spacing = 3.2f; // metres

    static readonly TrackaCatEmotionState[] Moods =
    [
        TrackaCatEmotionState.scanning,
        TrackaCatEmotionState.spotting,
        TrackaCatEmotionState.scared,
        TrackaCatEmotionState.scanning,
        TrackaCatEmotionState.spotting,
    ];

    /// <summary>Gives the player an animal and picks it for the cat button.</summary>
    public static void Own(int id)
    {
        var inventory = PlayerTrackaInventory.current!;
        inventory.addTrackaToInventory(TrackaRegistry.registry!.getTrackaWithId(id)!, shouldSave: false);
        inventory.currentWheelIndex = inventory.trackas.FindIndex(tracka => tracka.id == id);
    }

    /// <summary>Puts a cat skin on the player's tracker.</summary>
    public static void Wear(int skinId) => PlayerTrackaInventory.current!.setCatSkinId(skinId);

    /// <summary>Stands every animal in a row in front of the player, facing the camera, each in a mood of its own.</summary>
    public static void LineUp()
    {
        var player = PlayerMovement.current!.Position;
        var animals = TrackaCatButton.shared!.trackaTemplates;
        for (int i = 0; i < animals.Length; i++)
        {
            var at = player + new Vector3((i - (animals.Length - 1) / 2f) * Spacing, 0, 4);
            var animal = animals[i].Instantiate(at, Quaternion.Euler(0, 200, 0)).At(TrackaCat.ArmatureName);
            animal.Require<TrackaCat>().isCinematicCatOnly = true;
            animal.Require<TrackaCatEmotions>().shouldHideEmotionMarker = true;
        }
    }

    /// <summary>Gives the animals of the line-up their moods.</summary>
    public static void ShowMoods()
    {
        var animals = Stage.FindAll<TrackaCatEmotions>().Where(mood => mood.shouldHideEmotionMarker).ToList();
        for (int i = 0; i < animals.Count; i++)
            animals[i].setState(Moods[i % Moods.Length]);
    }
}
