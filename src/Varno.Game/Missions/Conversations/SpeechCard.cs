using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions.Conversations;

/// <summary>One side of a conversation: the speaker's portrait, name and line. A click on it goes on.</summary>
public sealed class SpeechCard : Behaviour, IClickHandler
{
    public Image portrait = null!;
    public Graphic backdrop = null!;
    public Label nameText = null!;
    public Label lineText = null!;
    public Speaker voice = null!;
    ConversationSpeaker? speaker;

    public void Enter(int speakerId, SpeakerMood mood)
    {
        speaker = SpeakerRegistry.findSpeakerWithId(speakerId) ?? speaker;
        SetMood(mood);
    }

    public void SetMood(SpeakerMood mood) => portrait.Sprite = speaker?.Portrait(mood);

    public void Say(int section, int line, SpeakerMood mood)
    {
        SetMood(mood);
        nameText.Text = speaker?.getLocalisedDisplayName() ?? "";
        nameText.Color = backdrop.Color = speaker?.Color ?? Color.White;
        lineText.Text = LocalizableStrings.shared!.getConvoStringFromSectionAndId(section, line);
        Object.SetActive(true);
        voice.PlayOnce(speaker?.Voice);
    }

    public void Hide() => Object.SetActive(false);

    public void Leave()
    {
        speaker = null;
        Hide();
    }

    public void OnClick(Pointer pointer) => GetInParents<ConversationPlayer>()?.Advance();
}

/// <summary>A hint under a speech card that does what it says when clicked. It never takes the menus' selection.</summary>
public sealed class SpeechButton : Behaviour, IClickHandler
{
    public Action? clicked;
    public Func<bool>? isIdle;

    /// <summary>What shows for keys and for a pad.</summary>
    public SceneObject keyHint = null!;
    public SceneObject? padHint;

    public void OnClick(Pointer pointer) => clicked?.Invoke();

    protected override void OnFrame()
    {
        bool shown = isIdle?.Invoke() != true;
        keyHint.SetActive(shown && GameControls.controls.UsesMouse);
        padHint.OrNull()?.SetActive(shown && !GameControls.controls.UsesMouse);
    }
}
