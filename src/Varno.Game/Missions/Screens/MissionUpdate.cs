using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Localisation;
using Varno.Game.World.Prompts;

namespace Varno.Game.Missions.Screens;

/// <summary>The missions' share of the HUD: the objective line, its pop-up, the markers, and the two result screens.</summary>
public sealed partial class MissionUpdate : Behaviour
{
    const float FirstMarkersDelay = 0.5f; // seconds, by which the save is loaded

    public static MissionUpdate? shared
    {
        get => LocalMissions.Current.update;
        private set => LocalMissions.Current.update = value;
    }

    public SceneObject objectiveLine = null!;
    public Label currentObjectiveText = null!;
    public ObjectiveIcon objectiveIcon = null!;

    public HudNotice objectivePopup = null!;
    public Label objectivePopupCaption = null!;
    public Label objectivePopupText = null!;
    public SceneObject objectiveTick = null!;
    public Speaker objectiveCompleteSource = null!;

    /// <summary>
    /// Where the banner of a new or a done objective stands, its foot's middle in canvas units from the foot of the
    /// screen's middle, when it pops up in the saddle while the way ahead runs up the screen, or while a call's card
    /// stands at the foot, over that card: at the top, on the delivery, it lay across the square the rider crossed for
    /// the first bridge. None keeps it at the top.
    /// </summary>
    public Vector2? inTheSaddle;

    MissionObjective? lineShows;
    Vector2? popupAtTheTop;
    bool popupToPlace;

    /// <summary>Whether the banner that shows stands at the foot of the screen.</summary>
    public bool PopupIsLow { get; private set; }

    public void completeObjective(MissionObjective obj, bool optionalObjective)
    {
        if (completeShowing || missionFailed)
            return;
        PopUp(obj, optionalObjective ? "HUD_OPTIONAL_COMPLETE" : "HUD_OBJECTIVE_COMPLETE", isDone: true);
        // Done is done: the line would go on asking for it under the pop-up until the next objective comes, or for
        // one done on the way to this, as the cat's hunt once Siva was shot before she found him.
        if (obj == lineShows || lineShows is { objectiveState: not ObjectiveState.inProgress })
            objectiveLine.SetActive(false);
        processMapMarkers();
    }

    public void setNewObjective(MissionObjective? obj, bool optionalObjective)
    {
        if (obj != null)
            PopUp(obj, optionalObjective ? "HUD_OPTIONAL_NEW" : "HUD_OBJECTIVE_NEW", isDone: false);
    }

    public void setActiveObjective(MissionObjective? obj, bool isStory)
    {
        objectiveLine.SetActive(false);
        lineShows = null;
        if (obj is not { objectiveState: ObjectiveState.inProgress })
            return;
        objectiveLine.SetActive(true);
        lineShows = obj;
        currentObjectiveText.Text = obj.getLocalisedObjectiveName();
        objectiveIcon.Show(obj.markerType, obj.speakerId, isSideMission: !isStory);
        if (obj.markerType == ObjectiveMarkerType.cashIn)
        {
            MissionManager.manager!.terminalsDisabled = true;
            InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        }
        processMapMarkers();
    }

    public void playObjectiveCompleteSound()
    {
        objectiveCompleteSource.Stop();
        objectiveCompleteSource.Play();
    }

    public void cancelCurrentObjective()
    {
        objectiveLine.SetActive(false);
        objectivePopup.Hide();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun() => After(FirstMarkersDelay, processMapMarkers);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            (shared, completeShowing) = (null, false);
    }

    void PopUp(MissionObjective objective, string captionId, bool isDone)
    {
        objectivePopupCaption.Text = LocalizableStrings.Get(captionId);
        objectivePopupText.Text = objective.getLocalisedObjectiveName();
        objectiveTick.SetActive(isDone);
        objectivePopup.Show();
        popupToPlace = true;
    }

    // Each banner takes its place once it has come, when the arrow points the way it brings, and keeps it to its end,
    // but for going to the foot with a call's card that comes in there, and stepping up over that card.
    protected override void OnLateFrame()
    {
        KeepTheLineBesideTheCall();
        if (!objectivePopup.Object.IsActive)
            return;
        var rect = objectivePopup.Require<UiRect>();
        if (popupToPlace)
        {
            popupToPlace = false;
            popupAtTheTop ??= rect.AnchoredPosition;
            PopupIsLow = inTheSaddle != null && ObjectiveCompass.RidingUpTheScreen;
            // Out of the lane first, which puts a banner that leaves it back at its own place.
            if (PopupIsLow)
                objectivePopup.Require<TopLane>().Enabled = false;
            else
                rect.Pin(Anchor.Top, popupAtTheTop.Value);
            objectivePopup.Require<TopLane>().Enabled = !PopupIsLow;
        }
        // A call's card at the foot keeps off the way up the screen, which the banner at the top would cover.
        if (
            !PopupIsLow
            && inTheSaddle != null
            && WireChatCanvas.shared.OrNull() is { IsLow: true }
            && WireChatCanvas.isShowing
        )
        {
            objectivePopup.Require<TopLane>().Enabled = false;
            PopupIsLow = true;
        }
        if (PopupIsLow)
        {
            rect.Pin(Anchor.Bottom, OverTheCall(inTheSaddle!.Value, objectivePopup.GetInParents<Canvas>()!));
            MarkerShelter.HideEachUnder(objectivePopup.Object);
        }
    }

    // A call's card at the foot stands between the corners' displays, and at Cutting Corners' corner the end of a long
    // objective ran in under its edge, so that the card hid the whole line while it spoke. Beside a card at the foot the
    // line keeps to the room the card leaves it, and its words wrap, growing up the screen's side.
    void KeepTheLineBesideTheCall()
    {
        var line = objectiveLine.Require<UiRect>();
        var width = 0f;
        if (
            objectiveLine.IsActive
            && WireChatCanvas.isShowing
            && WireChatCanvas.shared.OrNull() is { IsLow: true } radio
            && radio.leftCard.Object.IsActive
        )
        {
            var (card, text) = (radio.leftCard.Require<UiRect>(), currentObjectiveText.UiRect);
            var cardCorner = card.LocalToScreen(card.Rect.Max);
            var (lineFoot, lineCorner) = (line.LocalToScreen(line.Rect.Min), line.LocalToScreen(line.Rect.Max));
            var room =
                (lineCorner.X - cardCorner.X) / objectiveLine.GetInParents<Canvas>()!.Object.Scale.X - TopLane.Gap;
            var natural = line.Width - text.Width + currentObjectiveText.PreferredWidth();
            if (cardCorner.Y > lineFoot.Y && natural > room)
                width = room;
        }
        if (line.Size.X != width)
            line.Size = line.Size with { X = width };
    }

    static Vector2 OverTheCall(Vector2 foot, Canvas canvas)
    {
        if (WireChatCanvas.shared.OrNull() is not { IsLow: true } radio || !WireChatCanvas.isShowing)
            return foot;
        var card = radio.leftCard.Require<UiRect>();
        if (!card.Object.IsActive)
            return foot;
        var top = card.LocalToScreen(card.Rect.Max).Y / canvas.Object.Scale.Y;
        return foot with { Y = MathF.Max(foot.Y, top + TopLane.Gap) };
    }
}
