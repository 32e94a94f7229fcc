using Varno.Game.Hud.Lists;
using Varno.Game.Input.Controls;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;

namespace Varno.Game.Missions.Street;

/// <summary>A street agent's offer: a greeting, the job, and yes or no. The first one ever is introduced by radio.</summary>
public sealed class NuBabaAgentCanvas : PausingScreen
{
    /// <summary>Real seconds, so that the press which ends the introduction does not answer the offer too.</summary>
    const float IntroSeconds = 0.5f;

    public static NuBabaAgentCanvas? shared
    {
        get => LocalMissions.Current.nuBabaAgent;
        private set => LocalMissions.Current.nuBabaAgent = value;
    }

    public TerminalMissionDetailsPanel detailsPanel = null!;
    public Label greetingText = null!;
    public string[] greetingCodes = [];
    public Conversation openingConvo = null!;

    MissionDetails? missionBeingShowed;
    float introEnds;

    public static bool isShowing => shared != null && shared.IsOpen;

    public bool finishedIntro => Clock.RealTime >= introEnds;

    protected override bool ClosesOnUse => finishedIntro;

    public void showMission(int missionId)
    {
        // One press at a story's walk-in beside an agent starts the story, which sends the agent away.
        if (MissionManager.activeMissionDetails != null)
            return;
        missionBeingShowed = MissionManager.manager!.getMissionForMissionId(missionId);
        if (missionBeingShowed != null)
            Open();
    }

    /// <summary>An offer asked for in the frame in which a mission starts is not shown.</summary>
    public void withdrawOffer() => Close();

    public void acceptMissionPressed()
    {
        // The keys and the pad carry the first offer's call on, and the press that ends it must not take the job too;
        // a click on the button answers at any time.
        if (missionBeingShowed == null || (!finishedIntro && MenuInput.ConfirmPressed))
            return;
        if (MenuInput.Pad.buttonA)
            KeyLocking.shared.jumpLocked = true;
        Close();
        MissionManager.manager!.setMissionWithIdAsActive(missionBeingShowed.missionId);
    }

    protected override void OnOpened()
    {
        detailsPanel.setDetailsFromMission(missionBeingShowed!);
        greetingText.Text = LocalizableStrings.Get(Rng.Pick(greetingCodes));
        // A call that was under way would go on over the offer, and take its keys.
        WireChatCanvas.shared!.endButtonPressed();
        if (StoryEventController.controller!.nuBabaMissionsOpened)
        {
            StartIntro();
            return;
        }
        introEnds = float.PositiveInfinity;
        WireChatCanvas.shared.Play(openingConvo, StartIntro);
    }

    protected override void OnClosed()
    {
        if (float.IsInfinity(introEnds))
            WireChatCanvas.shared!.interruptToEnd();
        missionBeingShowed = null;
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void StartIntro()
    {
        StoryEventController.controller!.nuBabaMissionsOpened = true;
        introEnds = Clock.RealTime + IntroSeconds;
    }
}
