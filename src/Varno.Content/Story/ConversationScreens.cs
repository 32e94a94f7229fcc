using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Missions.Conversations;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Story;

/// <summary>The two conversation players, and the cast that they show.</summary>
public static class ConversationScreens
{
    /// <summary>Over the fade to black and the terminal, under the pause menu.</summary>
    const int SortOrder = 300;
    const float CardWidth = 800;
    const float PortraitSize = 148;
    const float CardPadding = 16;
    const float PatienceHeight = 5;
    internal const float InTheSaddleAside = 45;

    static readonly Sound Crackle = Synth.Effect(
        "RadioCrackle",
        0.3f,
        (Patches.Snare with { Tremolo = 0.9f, TremoloRate = 38, Decay = 0.4f }).Play(0, 0.14f, gain: 0.5f),
        Patches.Blip.Play(1175, 0.05f, at: 0.16f),
        Patches.Blip.Play(1568, 0.07f, at: 0.25f)
    );

    public static Template ForLevel() =>
        new Template("Conversations")
            .With(new SpeakerRegistry { speakerArray = [.. StoryCast.All] })
            .Child(Radio(), InWorld());

    static Template Radio()
    {
        var radio = new WireChatCanvas
        {
            StartSource = Speakers.Interface(Crackle),
            // At the foot of the screen, a little to the left of the middle: between the displays in the two corners, the
            // disguise on the left and the objective's line on the right.
            inTheSaddle = new Vector2(-InTheSaddleAside, Theme.ScreenMargin),
        };
        var patience = Block(Theme.Amber, PatienceHeight / 2)
            .Named("Patience")
            .Sized(CardWidth - 2 * CardPadding, PatienceHeight)
            .Pin(Anchor.Bottom, 0, PatienceHeight)
            .Floating()
            .Set<Image>(bar => (bar.FillMode, bar.Fill) = (FillMode.FromLeft, 0))
            .With<PatienceBar>();
        var card = Card(radio, padSkip: null, out radio.leftCard, out _)
            .Child(patience)
            .Dock(Anchor.Top)
            .With(new TopLane { holdsItsPlace = true })
            // A long call stood over the marked men at the top of the screen in Twin Punks and hid their markers. The
            // markers slide past it now; its words stay solid, since they are read as they come.
            .With(new MarkerShelter { staysSolid = true });
        return Canvas("WireChatWrapper", SortOrder, card).Fading().With(radio, radio.StartSource);
    }

    static Template InWorld()
    {
        var talk = new InWorldConversationCanvas();
        var left = Card(talk, Glyphs.Of("btn_cancel"), out talk.leftCard, out var leftButtons);
        var right = Card(talk, Glyphs.Of("btn_cancel"), out talk.rightCard, out var rightButtons);
        talk.buttons = [leftButtons, rightButtons];
        return Canvas("Chat_InWorld_Wrapper", SortOrder, left.Pin(Anchor.Bottom), right.Pin(Anchor.Bottom))
            .Fading()
            .With(talk);
    }

    static Template Card(ConversationPlayer player, Sprite? padSkip, out SpeechCard card, out Template buttons)
    {
        card = new SpeechCard { voice = Speakers.Interface() };
        var portrait = Block(Color.White, Theme.ControlRadius)
            .Sized(PortraitSize, PortraitSize)
            .Out(out card.backdrop)
            .Child(
                Block(Theme.Navy.WithAlpha(0.35f), Theme.ControlRadius).Fill(),
                Icon(null, PortraitSize).Fill().Out(out card.portrait)
            );
        buttons = Row(
                Hint(Plain("<quad class=\"action_use\">"), Glyphs.Of("btn_dpad_down"), "TALK_NEXT", player.Advance)
                    .Set<SpeechButton>(next => next.isIdle = () => player.LineIsTimed),
                Hint(Plain("<quad class=\"key_backspace\">"), padSkip, "TALK_SKIP", player.endButtonPressed)
            )
            .Gap(22);
        var words = Column(
                Row(Caption().OneLine().Grow().Out(out card.nameText), buttons),
                Text().FontSize(31).Out(out card.lineText)
            )
            .Gap(6)
            .Grow();
        return Panel(Row(portrait, words).Gap(22).Align(Anchor.TopLeft))
            .Pad(CardPadding)
            .Wide(CardWidth)
            .Enter(y: -20)
            .With(card, card.voice)
            .Inactive();
    }

    static Template Hint(Words key, Sprite? pad, Words meaning, Action clicked)
    {
        var keyHint = Row(Note(key), Note(meaning)).Gap(6);
        var padHint = pad == null ? null : Row(Glyph(pad, 30), Note(meaning)).Gap(6).Inactive();
        return Row(new[] { keyHint, padHint }.OfType<Template>())
            .Named(meaning.Text!)
            .With(
                new Image { Color = Color.Clear, TakesPointer = true },
                new SpeechButton
                {
                    clicked = clicked,
                    keyHint = keyHint,
                    padHint = padHint,
                }
            );
    }
}
