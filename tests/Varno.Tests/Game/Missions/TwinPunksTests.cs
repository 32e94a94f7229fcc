using Varno.Content.City;
using Varno.Dev.Scripts;
using Varno.Game.Characters;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_18;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Stealth;

namespace Varno.Tests.Game.Missions;

/// <summary>The twins' court: the quiet approach, the twins' taking charge, and the radio at the end.</summary>
public class TwinPunksTests
{
    const int Id = 18;
    const float SecondsBeforeTwinsJoin = 3;

    static readonly int[] HeardBefore = [0, 1, 2];
    static readonly Vector3 Benches = new(-126, 0, 45);
    static readonly Vector3 Jacket = Places.CourtSide.Offset(-6, -3);

    // In front of the lookout at the court's south edge, who faces this way.
    static readonly Vector3 UnderTheLookoutsNose = new(-126, 0, 28);

    static M_18_MissionActions Script => (M_18_MissionActions)MissionManager.ActiveMission!;

    static ObjectiveState StateOf(int objective) => MissionManager.ActiveMission!.getStateForObjectiveId(objective);

    // The call that sets the job out stood over the lookouts' markers at the top of the screen for all of its lines.
    [Fact]
    public void TheMarkedLookoutsAreNeverUnderTheCallThatBriefsThePlayer()
    {
        using var script = new ScriptRunner();
        var (covered, heard, faded, longestFaded) = (0, 0, 0, 0);
        HashSet<GuiMarker> under = [];
        script.Game.FrameRan += () =>
        {
            var card = WireChatCanvas.shared.OrNull()?.leftCard;
            if (card == null || !card.Object.IsActive || CanvasGroup.Over(card.Object).Alpha < 0.5f)
            {
                (under, faded) = ([], 0);
                return;
            }
            heard++;
            // Its entrance fades it for a moment; seen through, it would stay faded.
            faded = card.Require<UiRect>().Fade > 0.5f ? faded + 1 : 0;
            longestFaded = Math.Max(longestFaded, faded);
            var rect = card.Require<MarkerShelter>().ScreenRect;
            var now = Stage
                .FindAll<GuiMarker>()
                .Where(marker =>
                    marker.type == OnScreenMarkerType.miniTarget
                    && marker.markerActive
                    && rect.Contains(marker.Position.XY)
                )
                .ToHashSet();
            // A marker slides clear of a card in the frame after they first meet.
            covered += now.Count(under.Contains);
            under = now;
        };
        script.Run("begin 18; read");

        Assert.True(heard > 0, "no call was heard");
        Assert.Equal(0, covered);
        // Its words stay solid over the men under it, since they are read as they come.
        Assert.True(longestFaded < 30, $"faded for {longestFaded} frames");
    }

    [Theory]
    [InlineData(false, ObjectiveState.skipped)]
    [InlineData(true, ObjectiveState.complete)]
    public void BeingSeenOnTheCourtGivesUpOnlyTheQuietApproach(bool approachedUnseen, ObjectiveState approach)
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var (area, twins) = (Script.restrictedArea!, new[] { Script.targetOne, Script.targetTwo });
        if (approachedUnseen)
        {
            game.Disguise(Faction.Punks).Place(Benches).RunUntil(() => StateOf(0) == ObjectiveState.complete);
            game.Run(SecondsBeforeTwinsJoin - 0.5f);
            Assert.DoesNotContain(twins[0], area.guards);
            game.Run(1);
            Assert.All(twins, twin => Assert.Contains(twin, area.guards));
            PlayerClothing.current!.changeToClothingOfType(Outfit.CivilianId);
        }

        game.Place(UnderTheLookoutsNose, heading: 180).RunUntil(() => area.guardsAlertedPerBoss.ContainsValue(true));
        game.Run(1);

        Assert.Equal((approach, ObjectiveState.inProgress), (StateOf(0), StateOf(1)));
        Assert.Equal(approachedUnseen, twins.All(area.guards.Contains));
    }

    [Fact]
    public void TheJacketsPadIsMarkedUntilThePlayerHasTheJacketOn()
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var pad = Stage.Find("PunksPad")!;
        Assert.NotNull(pad.GetInChildren<MissionMarker>());

        game.GoTo(Jacket).Run(1).Tap(Key.X).Run(1);

        Assert.Equal((int)Faction.Punks, PlayerClothing.current!.currentOutfitId);
        Assert.Null(pad.GetInChildren<MissionMarker>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheCourtTheSignSaysWhetherThePunksTakeThePlayerForOneOfThem(bool dressed)
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        var warning = Stage.Find<RestrictedAreaWarning>()!;
        if (dressed)
            game.Disguise(Faction.Punks);

        game.Place(Benches).Run(1);
        Assert.Equal((!dressed, dressed), (warning.sign.IsActive, warning.dressedSign!.IsActive));

        PlayerClothing.current!.changeToClothingOfType(Outfit.CivilianId);
        game.Run(0.5f);
        Assert.Equal((true, false), (warning.sign.IsActive, warning.dressedSign.IsActive));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyTheFirstWinEndsOnTheRadio(bool wonBefore, bool debriefed)
    {
        using var game = new Playtest().StartAtMission(Id).Run(1);
        // The story's calls that a player has heard by now, which would otherwise take the radio at the end.
        StoryEventController.controller!.shownConversations.AddRange(HeardBefore);
        if (wonBefore)
            MissionManager.manager!.listOfCompletedIds.Add(Id);
        var debriefing = Script.debriefing;
        game.Disguise(Faction.Punks).Place(Benches).RunUntil(() => StateOf(0) == ObjectiveState.complete);

        game.Bot.FinishObjective(2);

        Assert.Equal(debriefed, WireChatCanvas.isShowing && WireChatCanvas.shared!.convo == debriefing);
    }
}
