using Varno.Game.Hud.Death;
using Varno.Game.Hud.Speech;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>
/// Wing's last stand on the sea platform, fought over its nine areas. He speaks, Bart joins in if the player has seen
/// Bart's waves through, and then the fight goes on until Wing has lost all his lives; his death ends it, over his
/// body.
/// </summary>
public class M_30_MissionActions : CutSceneActions
{
    public const int WingDies = 0;

    /// <summary>The mission whose completion brings Bart to the fight.</summary>
    public const int BartsWaves = 34;
    public const int WingSpeakerId = 11;
    public const int BubbleSection = 77;
    public const float BubbleSeconds = 4;

    /// <summary>Metres over Wing's feet at which his bubble hangs, clear of his head.</summary>
    public const float BubbleLift = 2.6f;
    public const float RestartAttackDelay = 1.5f; // seconds
    public const float BartCameraDelay = 1;
    public const float BartReengageDelay = 1;
    public const float ClosingDelay = 3;
    public const float MusicFade = 1.5f;
    public const string ClosingScreenText = "wing";
    public const string RootJointName = "RootJoint";

    /// <summary>Every one of Wing's own areas costs him this much a metre, so that he goes where the others would not.</summary>
    public const float WingAreaCost = 100;

    /// <summary>
    /// Metres short of the player at which Wing stops to shoot once the fight is on, since from nearer one hit could
    /// not be dodged; before it, a stand-off would move him from where he waits.
    /// </summary>
    public const float WingsStandOff = 11;
    public const int WingCostedAreas = 10;

    /// <summary>Carries his reactions, cover and ballistics and a navigation agent.</summary>
    public SceneObject wingArmObj = null!;
    public Conversation wingStartConvo = null!;
    public Conversation wingFinal = null!;
    public Conversation bartHelp = null!;
    public SceneObject wingDeadPosition = null!;
    public SceneObject playerEndPosition = null!;

    /// <summary>The area the player last entered, 1 to 9; 0 before the first.</summary>
    [Transient]
    public int playerArea;

    /// <summary>Under a root that is inactive until Bart helps.</summary>
    public SceneObject bartArmObj = null!;

    [Transient]
    public bool bartIsHelping;

    /// <summary>The talk is over (or the restart's wait), and the fight starts as the player steps onto the platform.</summary>
    [Transient]
    public bool isAwaitingThePlayer;

    /// <summary>Wing has turned on the player.</summary>
    [Transient]
    public bool isFighting;

    /// <summary>The light under the storm that is coming, while the mission's own low sun stands in for the city's.</summary>
    public Color stormAmbient = Color.White;

    static PlayerRotation? Focus => PlayerRotation.current;

    SceneObject WingsRoot => wingArmObj.At(RootJointName);

    public override void startMission()
    {
        if (InWorldConversationCanvas.isShowing)
            InWorldConversationCanvas.shared!.interruptToEnd();
        if (bartIsHelping)
            bartArmObj.Parent!.SetActive(true);
        SoundLoopController.controller.OrNull()?.pauseCrowd();
        // The factory's machine would walk out of its yard and into the fight, which is Wing's alone.
        StandDownTheWatches();
        SetDarkness(stormAmbient);
        if (isRestarting)
            After(RestartAttackDelay, StartTheFightOnThePlatform);
        else
            Run(PlayOpening());
        if (wingArmObj != null)
            ArmWing();
        base.startMission();
    }

    public void playerEnteredArea(int area)
    {
        if (area == playerArea)
            return;
        playerArea = area;
        wingArmObj.OrNull()?.Get<M_30_WingCover>()?.playerEnteredNewArea(playerArea);
        if (isAwaitingThePlayer)
            StartTheFight();
    }

    /// <summary>
    /// The player has stepped out of an area's box. Out of the one he last entered and still in a neighbour's, as when
    /// he stepped onto the seam and back, he is in that neighbour, the one that holds his middle if he touches two:
    /// else Wing would go on choosing his cover, or waiting at a far mark, for a bay the player has left.
    /// </summary>
    public void playerLeftArea(int area, Vector3 middle)
    {
        if (area != playerArea)
            return;
        var still = Object.GetAllInChildren<M_30_AreaTrigger>().Where(each => each.TouchesThePlayer).ToList();
        if (still.Count > 0)
            playerEnteredArea(still.OrderByDescending(each => each.Holds(middle)).First().area);
    }

    /// <summary>
    /// Shot at from the bridge while he waits for the player, Wing turns on him: left waiting, he would stand at his
    /// mark and take all six hits without a shot back.
    /// </summary>
    public void wingIsHurt()
    {
        if (isAwaitingThePlayer)
            StartTheFight();
    }

    /// <summary>Wing's remark as he loses a life, by the lives he has left.</summary>
    public virtual void wingAtLife(int life) =>
        ShowBubble(
            life switch
            {
                5 => 0,
                4 => 1,
                3 => 2,
                2 => 3,
                1 => 4,
                _ => null,
            }
        );

    public override void completeMission() => Run(PlayClosing());

    public override void clearBeforeDeletion()
    {
        SoundLoopController.controller.OrNull()?.resumeCrowd();
        showGuiStuff();
        EndCameraFocus();
        base.clearBeforeDeletion();
    }

    public override void cancelCallback()
    {
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(MusicFade);
        base.cancelCallback();
    }

    public void setWingAttackStart()
    {
        SetOn(wingArmObj, Player.Object);
        wingArmObj.Require<NemesisBallistics>().standOffDistance = WingsStandOff;
    }

    /// <summary>Bart goes for Wing, and goes for him again each time he gets up; only then does Wing answer him.</summary>
    public void setBartAttackStart()
    {
        SetOn(bartArmObj, wingArmObj);
        bartArmObj.Require<NemesisReactions>().nemesisGetUpAction = () =>
            After(
                BartReengageDelay,
                () =>
                {
                    bartArmObj.Require<NemesisBallistics>().isHunting = true;
                    SetOn(bartArmObj, wingArmObj);
                    wingArmObj.Require<NemesisBallistics>().tryAddEnemyToList(bartArmObj);
                }
            );
    }

    protected void ShowBubble(int? line)
    {
        if (line is not { } id || PopupDialogCanvas.shared == null || wingArmObj == null)
            return;
        PopupDialogCanvas.shared.showBubbleForText(
            SpeakerRegistry.findSpeakerWithId(WingSpeakerId)?.getLocalisedDisplayName() ?? "",
            LocalizableStrings.shared!.getConvoStringFromSectionAndId(BubbleSection, id),
            false,
            BubbleSeconds,
            wingArmObj,
            Vector3.Up * BubbleLift
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bartIsHelping = MissionManager.manager.OrNull()?.listOfCompletedIds.Contains(BartsWaves) == true;
    }

    static void SetOn(SceneObject hunter, SceneObject quarry)
    {
        var (pathing, brain) = (hunter.Require<NemesisPathing>(), hunter.Require<NemesisBallistics>());
        pathing.target = brain.target = quarry;
        brain.tryAddEnemyToList(quarry);
        pathing.postInit();
        pathing.setBehaviour(NemesisBehaviour.engaging);
    }

    static void EndCameraFocus()
    {
        if (Focus != null)
            (Focus.cinematicCameraActive, Focus.cinematicCameraObject) = (false, null);
    }

    static void FocusOn(SceneObject subject)
    {
        if (Focus != null)
            (Focus.cinematicCameraObject, Focus.cinematicCameraActive) = (subject, true);
    }

    void ArmWing()
    {
        wingArmObj.Require<NemesisReactions>().nemesisDeathAction = () => tryToCompleteObjective(WingDies);
        var agent = wingArmObj.Require<NavAgent>();
        for (var area = 0; area < WingCostedAreas; area++)
            agent.SetAreaCost(area, WingAreaCost);
    }

    // From the gate, where the player starts and comes back, Wing would shoot up the bridge from off the screen.
    void StartTheFightOnThePlatform()
    {
        if (playerArea == 0 && !IsOnThePlatform)
            isAwaitingThePlayer = true;
        else
            StartTheFight();
    }

    // A player already standing in an area when the mission began was never reported to it.
    bool IsOnThePlatform =>
        Object
            .GetAllInChildren<M_30_AreaTrigger>()
            .Any(area => area.Get<Collider>()?.Bounds.Contains(Player.Position) == true);

    void StartTheFight()
    {
        (isAwaitingThePlayer, isFighting) = (false, true);
        setWingAttackStart();
        if (bartIsHelping)
            setBartAttackStart();
    }

    void Release()
    {
        Player.setFrozenInAnim(false, true);
        EndCameraFocus();
        showGuiStuff();
    }

    /// <summary>After the mission's card, which would otherwise take the key that moves the talk on.</summary>
    IEnumerator PlayOpening()
    {
        yield return Wait.While(() => MissionAcceptedScreen.shared.OrNull()?.IsShowing == true);
        SoundLoopController.controller.OrNull()?.playWingFightCinematic();
        hideGuiStuff();
        FadeThroughBlack(
            () =>
            {
                FocusOn(wingArmObj);
                MissionPlayer.Hold();
            },
            () => Talk(wingStartConvo, wingArmObj.OrNull(), hidesSkip: false, AfterWingsWord)
        );
    }

    void AfterWingsWord()
    {
        if (!bartIsHelping)
        {
            Release();
            StartTheFightOnThePlatform();
            return;
        }
        After(
            BartCameraDelay,
            () =>
            {
                FocusOn(bartArmObj);
                Talk(
                    bartHelp,
                    bartArmObj,
                    hidesSkip: true,
                    () =>
                    {
                        Release();
                        StartTheFightOnThePlatform();
                    }
                );
            }
        );
    }

    // A fall in the moments after Wing's leaves the job undone, and the death screen's choices stand: he is spared
    // only once those moments are over, for the fade and the closing scene.
    IEnumerator PlayClosing()
    {
        MissionPlayer.Unspare();
        yield return Wait.Seconds(ClosingDelay);
        if (DeathScreenController.controller.OrNull()?.isVisible == true)
            yield break;
        MissionPlayer.Spare();
        FadeThroughBlack(
            () =>
            {
                WingsRoot.Position = wingDeadPosition.Position;
                MissionPlayer.MoveTo(playerEndPosition.Position);
                FocusOn(WingsRoot);
                MissionPlayer.Hold();
                hideGuiStuff();
            },
            () => Talk(wingFinal, wingArmObj == null ? null : WingsRoot, hidesSkip: false, ShowClosingText)
        );
    }

    void ShowClosingText() =>
        ScreenBlock.shared!.setTriggerForScreenText(
            ClosingScreenText,
            () =>
            {
                Release();
                base.completeMission();
            }
        );

    static void Talk(Conversation talk, SceneObject? speaker, bool hidesSkip, Action after)
    {
        if (InWorldConversationCanvas.shared.OrNull() is not { } canvas)
        {
            after();
            return;
        }
        canvas.showConvoWithPartiesAndActions(
            talk,
            speaker,
            speaker,
            actionForAfterPost: after,
            shouldHideSkipButtonState: hidesSkip
        );
    }
}
