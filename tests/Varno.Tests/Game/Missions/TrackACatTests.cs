using Varno.Content.Screens.Hud;
using Varno.Dev.Scenes;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_21;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Missions;

/// <summary>Tiffany's lost cat in the tea house, which follows whoever picks it out.</summary>
public sealed class TrackACatTests : IDisposable
{
    const int Id = 21;
    const float ArmsLength = 2; // metres

    readonly Playtest game = new Playtest().StartAtMission(Id);

    public TrackACatTests() => game.Bot.Listen();

    static M_21_MissionActions Script => (M_21_MissionActions)MissionManager.ActiveMission!;
    static M_21_CatClickedScript LostCat => Script.Object.GetInChildren<M_21_CatClickedScript>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstClickFindsTheCatAndSendsItAfterThePlayerAndEveryClickPurrs()
    {
        var cat = LostCat;
        game.Run(1);
        Assert.Null(cat.cat.targetPlayer);
        Assert.Null(cat.emotions!.guiMarker);

        cat.agentWasClicked();
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_21_CatClickedScript.FindTheCat));
        Assert.Same(game.Player.Object, cat.cat.targetPlayer);
        Assert.NotNull(cat.emotions.guiMarker);

        // A second click neither finds it again nor sends it anywhere else; it only purrs.
        var elsewhere = new SceneObject("Elsewhere");
        cat.cat.SetTarget(elsewhere, TrackaCatEmotionState.scanning);
        cat.catAudio!.purrAudio.Stop();
        cat.agentWasClicked();
        Assert.Same(elsewhere, cat.cat.targetPlayer);
        Assert.True(cat.catAudio.purrAudio.IsPlaying);
        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_21_CatClickedScript.FindTheCat));
    }

    // Coming up to the pad, the player was told the key that puts his disguise on before he had taken any, and once
    // he had the robe the pad's marker stayed up until he wore it.
    [Fact]
    public void TheRobesPadIsMarkedUntilTheRobeIsTakenAndThenTellsTheKeyThatPutsItOn()
    {
        var pad = Stage.Find("YakuzaMonksPad")!;
        bool Told() => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.WearOutfit;
        game.Place(pad.Position + new Vector3(-6, 0, 0)).GoTo(pad.Position + new Vector3(-2.5f, 0, 0)).Run(1);
        Assert.Equal((true, false), (pad.GetInChildren<MissionMarker>() != null, Told()));

        game.GoTo(pad.Position).Run(1);
        Assert.Equal((false, true), (pad.GetInChildren<MissionMarker>() != null, Told()));

        game.Tap(Key.X).Run(1);
        Assert.Equal((int)Faction.YakuzaMonks, PlayerClothing.current!.currentOutfitId);
        Assert.False(Told());
    }

    // At the cat a newcomer pressed the use key, as he does everywhere else; nothing happened, and nothing on the screen
    // said that the cat is picked out with the cursor.
    [Fact]
    public void ByTheCatATipSaysHowToPickHimOutUntilHeIsFound()
    {
        var cat = LostCat;
        bool Told() => TipsCanvas.shared!.isShowing && TipsCanvas.shared.lastShown == (int)Tip.PickOutTheCat;
        game.Disguise(Faction.YakuzaMonks).Place(new Vector3(-71, 0, 84)).Run(1);
        Assert.False(Told(), "told outside the west door");

        game.Place(cat.Position + new Vector3(-2.5f, 0, 0)).Run(1);
        Assert.True(Told());

        cat.agentWasClicked();
        game.Run(1);
        Assert.False(Told());
    }

    // The house is the monks', and a newcomer comes with whatever gun they last chose in the holster: a click that went
    // off as a shot turned every monk in the house on the player, who died within seconds of finding the cat. The cat
    // lies side-on to the camera, and a click on its head or its rump, where it is drawn, went past it as a shot.
    [Theory]
    [InlineData(0, 0.73f, 0)] // its middle
    [InlineData(0, 0.96f, 0.95f)] // its head
    [InlineData(0, 0.73f, -0.65f)] // its rump
    public void ClickingTheCatWithAGunInTheHolsterPicksItOutWithoutAShot(float x, float y, float z)
    {
        var cat = LostCat;
        var belt = game.Player.Require<PlayerWeaponInventory>();
        game.Bot.Choose(WeaponType.pistol);
        // The robe goes on at its pad across the road: put on where the job begins, it ran dry on the run over, and the
        // monks saw through it before the click.
        game.Place(Stage.Find("YakuzaMonksPad")!.Position).Run(0.5f).Tap(Key.X);
        game.GoTo(cat.Position + new Vector3(-3, 0, -3)).Run(4);
        var (rounds, area) = (belt.getAmmoOfType(WeaponType.pistol), Stage.Find<RestrictedArea>()!);
        Assert.True(belt.weaponHolstered);

        var drawn = Vector3.Transform(new Vector3(x, y, z), cat.Object.LocalToWorld);
        game.Click(Camera.Main!.WorldToScreenPoint(drawn).XY).Run(2);

        Assert.Equal(ObjectiveState.complete, Script.getStateForObjectiveId(M_21_CatClickedScript.FindTheCat));
        Assert.Equal((rounds, true), (belt.getAmmoOfType(WeaponType.pistol), belt.weaponHolstered));
        Assert.True(area.checkIfAreaPeaceful());
    }

    // The robe lay across the road from the tea house, and the marker's straight line from it ran into the house's west
    // wall beside the door: a newcomer who walked in the robe, as one does on the monks' ground, had little juice left
    // when he found the cat, and lost the robe among the monks on his way out. Walking at the marker as it stood so
    // many seconds ago, he comes to the cat with a third of his juice or more, enough to walk off their ground again.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AWalkerInTheRobeWhoFollowsTheMarkerFindsTheCatWithJuiceToGetOut(float late)
    {
        const float Reach = 2.5f; // metres from the cat at which a newcomer clicks it
        var (pad, cat) = (Stage.Find("YakuzaMonksPad")!.Position, LostCat);
        game.Place(pad + new Vector3(-2, 0, 0)).GoTo(pad).Tap(Key.X).Run(0.5f);
        if (GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var find = Script.mission.primaryObjectives[M_21_CatClickedScript.FindTheCat];
        var juice = PlayerJuice.current!;
        var every = Math.Max(1, (int)(late * Clock.FramesPerSecond));
        var way = Vector3.Zero;
        for (var frame = 0; frame < 40 * Clock.FramesPerSecond; frame++)
        {
            if ((cat.Position - game.Player.Position).Flat.Length() < Reach)
                break;
            if (frame % every == 0)
                way = find.mapMarkerLocation!.Position - game.Player.Position;
            game.Steer(way).RunFrames(1);
        }

        Assert.True(
            (cat.Position - game.Player.Position).Flat.Length() < Reach,
            $"Stopped at {game.Player.Position} with the marker at {find.mapMarkerLocation!.Position}"
        );
        Assert.Equal((int)Faction.YakuzaMonks, PlayerClothing.current!.currentOutfitId);
        Assert.True(
            juice.currentJuice >= juice.totalJuice / 3,
            $"{juice.currentJuice} of {juice.totalJuice} left at the cat"
        );
    }

    // Out of the house with the cat, the marker's straight line home to Tiffany's stall ran into the canal's railing,
    // with the road bridge off to one side. Walking at the marker as it stood so many seconds ago, a newcomer comes home.
    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AWalkerWhoFollowsTheMarkerFromTheCatComesHomeToTiffany(float late)
    {
        var cat = LostCat;
        game.Disguise(Faction.YakuzaMonks).Place(cat.Position + new Vector3(-1.5f, 0, 0)).Run(0.5f);
        cat.agentWasClicked();
        game.Run(0.5f);
        if (GameControls.controls.runToggle)
            game.Tap(Key.LeftShift);
        var home = Script.mission.primaryObjectives[M_21_CatClickedScript.FindTheCat + 1];
        var every = Math.Max(1, (int)(late * Clock.FramesPerSecond));
        var way = Vector3.Zero;
        var monks = Script.Object.GetAllInChildren<AgentEnforcerPathing>().ToList();
        var (nearest, nearestMonk) = (float.MaxValue, Vector3.Zero);
        for (var frame = 0; frame < 90 * Clock.FramesPerSecond; frame++)
        {
            if (home.objectiveState == ObjectiveState.complete)
                break;
            if (frame % every == 0)
                way = home.mapMarkerLocation!.Position - game.Player.Position;
            game.Steer(way).RunFrames(1);
            foreach (var monk in monks)
                if ((monk.Position - game.Player.Position).Flat.Length() is var apart && apart < nearest)
                    (nearest, nearestMonk) = (apart, monk.Position);
        }

        Assert.True(
            home.objectiveState == ObjectiveState.complete,
            $"Stopped at {game.Player.Position} with the marker at {home.mapMarkerLocation!.Position}"
        );
        // The east door's keeper stood in the doorway, and the way home out of it ran into him.
        Assert.True(nearest > ArmsLength, $"Brushed past the monk at {nearestMonk}, {nearest} m off");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BringingTheCatHomeGivesOneTrackerCatWhateverIsOwned(bool ownedAlready)
    {
        var given = Script.catItem.trackaId;
        if (ownedAlready)
            TrackerSamples.Own(given);

        game.Bot.FinishMission().Listen();

        Assert.Equal(1, PlayerTrackaInventory.current!.trackas.Count(animal => animal.id == given));
        Assert.Equal(1, MissionManager.manager!.getNumberOfTimesMissionCompleted(Id));
    }

    // Coming over the road from the east, the straight line at the robe's marker cut the corner of the monks' ground
    // and often stuck on it short of the robe: a newcomer was seen in plain clothes before he had the robe,
    // and cut down by a monk as he put it on. Whoever walks at the marker from across the road reaches the robe
    // without setting foot on their ground.
    [Theory]
    [InlineData(-56, 104)]
    [InlineData(-68, 99)]
    [InlineData(-62, 99)]
    [InlineData(-50, 99)]
    [InlineData(-60, 96.5f)] // along the pavement
    public void AWalkerAtTheRobesMarkerFromAcrossTheRoadKeepsOffTheMonksGround(float x, float z)
    {
        var pad = Stage.Find("YakuzaMonksPad")!.Position;
        game.Place(new Vector3(x, 0, z)).Run(0.3f);
        Vector3? trespass = null;
        for (var frame = 0; frame < 30 * Clock.FramesPerSecond; frame++)
        {
            if ((pad - game.Player.Position).Flat.Length() < ArmsLength / 2)
                break;
            game.Steer(pad - game.Player.Position).RunFrames(1);
            if (trespass == null && RestrictedArea.inPlay.Exists(area => area.intruderDetected))
                trespass = game.Player.Position;
        }

        Assert.Null(trespass);
        Assert.True((pad - game.Player.Position).Flat.Length() < ArmsLength / 2, $"Stopped at {game.Player.Position}");
    }
}
