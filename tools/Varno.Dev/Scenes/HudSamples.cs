using Varno.Content.Texts;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.World.Prompts;

namespace Varno.Dev.Scenes;

/// <summary>A small mission and other things for the HUD to show, around wherever the player stands.</summary>
public static class HudSamples
{
    public const int Errand = 902;
    public const float Leg = 9; // metres from the offer to the first stop, and on to the second

    const string TextFolder = "HudSampleTexts";
    const int TextsOf = 500; // a side job of two objectives or more

    static Vector3 Here => PlayerMovement.current!.Position;

    /// <summary>Offers an errand of two stops to the east, the first of them a checkpoint.</summary>
    public static MissionDetails OfferErrand()
    {
        PL_LocalisationManager.Instance!.LoadAdditionalLanguageResourceFileFromFolder(TextFolder);
        var root = new Template("Errand").Child(new Template("Start").At(Here), out var start);
        var script = root.Add<MissionActions>();
        script.mission = root.Add(
            new MissionDetails
            {
                missionId = Errand,
                isStory = true,
                storyMissionSequence = 1,
                walkInTriggerSpeakerId = SpeakerRegistry.registry!.speakerArray[1].id,
                isTriggeredByWalkIn = true,
                walkInTriggerLocation = start,
                defaultSpawnObject = start,
                reward = 1000,
                reputationEarned = 40,
                canGetNinja = true,
                canGetRonin = true,
                primaryObjectives = [Visit(root, script, 0), Visit(root, script, 1)],
            }
        );
        MissionManager.manager!.availableMissionDetails = [script.mission];
        MissionManager.manager.currentStoryMission = null;
        MissionManager.manager.setNextStoryMissionWalkIn(afterStoryMissionCompletion: true);
        return script.mission;
    }

    /// <summary>One marker of every kind that shows in play, in a ring that runs off the screen.</summary>
    public static void Markers()
    {
        foreach (var type in Enum.GetValues<OnScreenMarkerType>())
        {
            var spot = SceneObject.Create($"{type}");
            spot.Position = Here + Vector3.FromYaw((int)type * 18) * ((int)type % 3 == 0 ? 14 : 70);
            OnScreenMarkerManager.manager!.addMarkerType(type, spot).anim.OrNull()?.SetTrigger("Aggro");
        }
        EnemyKillMarkerController.shared!.showPopup(Here + Vector3.Right * 5);
    }

    public static void Match()
    {
        var board = ScoreBoard.shared!;
        board.guiCanvas.SetActive(true);
        board.addPlayer("A name as long as it may be", default, "");
        board.showProps("Marisol");
    }

    public static void Medals()
    {
        MissionManager.activeMissionDetails!.isScoreMission = true;
        MissionUpdate.shared!.setMedalResults(
            ScoreMedal.bronze,
            ScoreMedal.silver,
            new() { [ScoreMetricType.time] = 42.5f }
        );
        MissionManager.ActiveMission!.completeMission();
    }

    /// <summary>Fails the errand for a reason a real job gives, in the current language.</summary>
    public static void Fail() =>
        MissionUpdate.shared!.failMission(LocalizableStrings.Get("V77_MISSIONFAILED_GENERIC_1"));

    /// <summary>The use prompt, locked with the words of a job that is not open yet.</summary>
    public static void LockedPrompt()
    {
        var prompt = InteractPromptController.controller!;
        prompt.setLockedText(LocalizableStrings.Get("V77_UI_10_08"));
        prompt.setLocked();
        prompt.setInteractPromptVisible(true);
    }

    public static void Countdown(float seconds) => CountDownTimer.shared!.showCountDownTimerWithTime(seconds, null);

    public static void Die() =>
        PlayerMovement.current!.Require<PlayerReactions>().meleeRagdollPlayer(Here, Vector3.Up, default, 0);

    /// <summary>
    /// The errand speaks as a real side job does, in every language that has texts, so that its cards and banners show
    /// each language's lengths.
    /// </summary>
    [CatalogueEntries]
    static void AddTexts(Catalogue catalogue)
    {
        (string Sample, string Real)[] ids =
        [
            ($"V77_MISSIONNAME_{Errand}", $"V77_MISSIONNAME_{TextsOf}"),
            ($"V77_MISSIONDESC_{Errand}", $"V77_MISSIONDESC_{TextsOf}"),
            ($"V77_MISSIONOBJ_{Errand}_0", $"V77_MISSIONOBJ_{TextsOf}_0"),
            ($"V77_MISSIONOBJ_{Errand}_1", $"V77_MISSIONOBJ_{TextsOf}_1"),
        ];
        foreach (var language in Enum.GetValues<PL_LocalisationManager.ESupportedLanguages>())
        {
            var texts = TextResources.Read(language).ToLookup(text => text.Id, text => text.Text);
            if (!texts[ids[0].Real].Any())
                continue;
            var chunk = new PLL_SerialisedTextIDToLanguageDictionaryChunk
            {
                m_strSupportedLanguageEnumAsString = $"{language}",
                m_astrKeys_ChunkTextIDs = [.. ids.Select(id => id.Sample)],
                m_astrValues_ChunkLanguageStrings = [.. ids.Select(id => texts[id.Real].First())],
            };
            catalogue.AddAsset(
                PL_LocalisationManager.GenerateExpectedFilePathOfLanguageResourceFile(TextFolder, language),
                () => new TextAsset(SaveJson.Write(chunk))
            );
        }
    }

    static MissionObjective Visit(Template root, MissionActions script, int index)
    {
        root.Child(
            new Template("Stop")
                .At(Here + Vector3.Right * (Leg * (index + 1)))
                .With(new SphereCollider { Radius = 2, IsTrigger = true }, Layer.PlayerInteractOnly)
                .With<ObjectiveTrigger>(),
            out var stop
        );
        return new()
        {
            objectiveId = index,
            objectiveType = ObjectiveType.trigger,
            markerType = index == 0 ? ObjectiveMarkerType.standard : ObjectiveMarkerType.search,
            triggerCollider = stop.Require<Collider>(),
            mapMarkerLocation = stop,
            mapMarkerRadius = index * 6,
            shouldShowGroundMarker = index == 0,
            isCheckPoint = index == 0,
            checkPointSpawn = stop,
            parentMission = script,
        };
    }
}
