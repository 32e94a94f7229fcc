/*
 * Builds two templates for street jobs: the figure who waits in the street, and the canvas on
 * which a job is offered. The figure has its marker on the armature and its trigger on a zone
 * beneath it, while the canvas is wired by filling a NuBabaAgentCanvas as the widgets are made.
 * The job half of the page comes from TerminalScreen.Details, so a change there shows here too.
 */
using Varno.Content.Characters;
using Varno.Content.Missions.Terminals;
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Game;
using Varno.Game.Missions.Street;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Missions.Street;

/// <summary>One of Nu-Baba's people, in her purple, and the card on which they make their offer.</summary>
public static class StreetAgent
{
    const int SortOrder = 21;
    const int Greetings = 6;
    const float TalkingDistance = 2.6f;

    static readonly Look Dress = new()
    {
        Skin = Color.Hex(0x8A5A3C),
        Hair = Color.Hex(0x1A1618),
        TopStyle = TopStyle.Jacket,
        Top = Color.Hex(0x26262E),
        Legs = Color.Hex(0x6A3A8C),
        Accent = Color.Hex(0x9A54D0),
        Gear = Gear.Shades | Gear.Tie | Gear.Satchel,
    };

    public static Template Build()
    {
        // LongIdle sits at 0 and the pastimes from 1 up, so a clip's value is its index in
        // Pastimes.All plus one: the clip at index 2 is at 3.
        var pastimes = Blend.Along(
            "pastime",
            [(0, Moves.LongIdle), .. Pastimes.All.Select((clip, i) => (i + 1f, (Motion)clip))]
        );
        var armature = People
            .Armature(Skeleton.Standard, Dress, Characters.Build.Slim)
            .With(new Animator(new StateGraph().State("Waiting", pastimes)) { Rig = Skeleton.Standard.Rig })
            .With<NuBabaAgentMarker>()
            .Child(MissionBuilder.Zone("MissionTrigger", default, TalkingDistance).With<NuBabaAgentTrigger>());
        return new Template("NuBabaAgent").Child(armature);
    }

    public static Template OfferScreen()
    {
        // The details panel must exist before the layout below, because TerminalScreen.Details
        // writes into it. The greeting codes end at STREET_GREETING_5, so raising Greetings calls
        // for a text under each new code.
        var screen = new NuBabaAgentCanvas
        {
            detailsPanel = new(),
            greetingCodes = [.. Enumerable.Range(0, Greetings).Select(i => $"STREET_GREETING_{i}")],
            openingConvo = new Talk(3000).Say(StoryCast.NuBaba).Say(StoryCast.Player).Say(StoryCast.NuBaba).End(),
        };
        var host = Column(
                Block(StoryCast.Agent.Color.WithAlpha(0.6f), Theme.ControlRadius)
                    .Tall(260)
                    .Child(Icon(StoryCast.Agent.Portrait(), 260).Pin(Anchor.Bottom)),
                Inset(Caption("V77_SPEAKERNAME_7"), Text().FontSize(28).Out(out screen.greetingText)).Grow()
            )
            .Gap(16)
            .Wide(380);
        var answers = ButtonRow(
            Button("STREET_DECLINE", screen.Back, Icons.Back).Centered(),
            PrimaryButton("STREET_ACCEPT", screen.acceptMissionPressed, Icons.Play).Centered().First()
        );
        var job = Column(TerminalScreen.Details(screen.detailsPanel), Spacer(), answers).Grow();
        var page = Modal("STREET_OFFER", Row(host, job).Gap(36).Stretched()).AsPage(screen.Back).Out(out screen.page);
        // The host takes 380 of this width and the gap 36, which leaves the job at most 824.
        page.Part("Panel").Wide(1240).Pin(Anchor.Center, 0, -40); // clear of the radio
        // Only the page starts inactive: the script sits on the canvas around it and keeps the
        // page in a field, so it can reach it while hidden.
        return Canvas("NuBabaAgentWrapper", SortOrder, page.Inactive()).With(screen);
    }
}
