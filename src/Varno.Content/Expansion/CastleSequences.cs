/*
 * Builds the castle story's templates, conversations and camera clips as data, which the
 * components they are handed to then play. Join hangs the intro and the ending on an existing
 * StoryEventController, while Cast, Music and Shots give their callers the figures, the sound and
 * the camera graph that go with them. The position constants tie the pieces together, since the
 * cab, the standing figures and the marks of both scenes draw on the same spots. Camera and scene
 * meet through names: a trigger starts a shot, and a CinematicCamera callback reports its end.
 */
using Varno.Content.Characters;
using Varno.Content.Levels;
using Varno.Content.Missions.Sets;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Music;
using Varno.Content.Story;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Cameras;
using static Varno.Content.Expansion.CastlePlan;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Expansion;

/// <summary>
/// The castles' story: Tycho's cab hovering where it set the player down, the host before his doors, the intro and the
/// ending that play between them, the camera's shots, and the music controller that plays under all of it.
/// </summary>
public static class CastleSequences
{
    const int ShipTalk = 9100;
    /// <summary>
    /// A 12-degree view spans about 0.21 m for each metre of distance, so the castle shots, which
    /// close in from 470 to 380, narrow from about 99 m to 80 m at the point they aim at.
    /// </summary>
    const float ShotFieldOfView = 12; // degrees; wider than the play camera's, so that a castle fits well within the far plane
    const int MeetingTalk = 9101;
    const int WelcomeTalk = 9102;
    const int EndingTalk = 9103;
    /// <summary>
    /// At the choice screen's distance of 660 this angle spans about 233 m at the island's middle;
    /// a change here needs the distances in both island clips looked at again.
    /// </summary>
    const float IslandFieldOfView = 20; // degrees, to take in the whole island from within the far plane
    static readonly Vector3 IslandMiddle = new(0, 0, 84);

    /// <summary>Where the cab hovers, at the court's south end, nose to the doors.</summary>
    static readonly Vector3 CabBay = new(9, 0, 18);
    /// <summary>
    /// Written out rather than derived from CabBay, so it has to be moved by hand whenever the cab
    /// is.
    /// </summary>
    static readonly Vector3 BesideTheCab = new(5, 0, 17);
    /// <summary>
    /// Shared by the figure in Cast and by the host's marks in the intro and the ending, so that he
    /// stands in one place throughout.
    /// </summary>
    static readonly Vector3 HostSpot = new(0, 0, 67);
    static readonly Vector3 TychoSpot = new(4, 0, 62);
    static readonly Vector3 GuestSpot = new(-3.5f, 0, 62);
    /// <summary>
    /// The camera's aim for the meeting shot, between the host at z 67 and his guests at z 62. It
    /// is a constant of its own and doesn't follow them if they move.
    /// </summary>
    static readonly Vector3 Meeting = new(0, 1.5f, 64);

    /// <summary>Metres above the cab's origin at which Sasha and Tycho sit, and how far back Sasha does.</summary>
    const float SeatHeight = 0.6f;
    /// <summary>
    /// Used both for the cab's hovering and for the intro's marks on board, which must rise
    /// together.
    /// </summary>
    const float HoverHeight = 0.6f;
    const float RearSeat = -1.5f;
    const float FrontSeat = 0.3f;

    /// <summary>Gives the story controller the intro and the ending, which exist only here.</summary>
    public static Template Join(Template story)
    {
        // The controller is changed in place and the same template is handed back. Each call
        // builds a fresh intro and ending.
        var controller = story.Require<StoryEventController>();
        controller.brovantiIntroTemplate = Intro();
        controller.brovantiEndingTemplate = Ending();
        return story;
    }

    public static Template Cast() =>
        new Template("CastlesCast").Child(
            Cab(),
            People.Extra(CastLooks.Brovanti, Pastimes.Talk).Named("Brovanti").At(HostSpot).Turned(180),
            People.Extra(CastLooks.Tycho, Pastimes.Listen, Build.Stout).Named("Tycho").At(TychoSpot).Turned(210)
        );

    /// <summary>
    /// Only the mission speaker is set to loop. The ambient one is left to a list of clips, and
    /// looping it would hold it on a single clip instead of letting the cycle go on.
    /// </summary>
    public static Template Music() =>
        new Template("ChallengeDLCSoundLoopController")
            .Child(new Template("AmbientSource").With(new Speaker { Group = Mixers.Music }))
            .Child(new Template("MissionSource").With(new Speaker { Group = Mixers.Music, Loops = true }))
            .With(new ChallengeDLCSoundLoopController { clipsForAmbientCycle = CastleMusic.Ambient });

    /// <summary>What the cut-scene camera plays here, each under the trigger that starts it.</summary>
    public static StateGraph Shots =>
        field ??= new StateGraph()
            .Triggered("reset")
            .Triggered(
                "dlcIntroFlying",
                Shot("Flying", 8, CabBay + Vector3.Up, (-20, 32, 380), (15, 26, 140))
                    .WithEndEvent(nameof(CinematicCamera.CALLBACK_BrovantiIntroFlyingCarReached))
            )
            .Triggered(
                "dlcIntroBrovanti",
                Shot("Meeting", 5, Meeting, (-25, 40, 300), (8, 28, 130))
                    .WithEndEvent(nameof(CinematicCamera.CALLBACK_BrovantiIntroMeetingReached))
            )
            .Triggered(
                "dlcIntroCombat",
                Shot("Combat", 7, CombatLot.Centre + Vector3.Up * 6, (70, 42, 470), (110, 46, 380))
                    .WithEndEvent(nameof(CinematicCamera.CALLBACK_BrovantiIntroCombatReached))
            )
            .Triggered(
                "dlcIntroStealth",
                Shot("Stealth", 7, StealthLot.Centre + Vector3.Up * 6, (290, 42, 470), (250, 46, 380))
                    .WithEndEvent(nameof(CinematicCamera.CALLBACK_BrovantiIntroStealthReached))
            )
            .Triggered(
                "dlcIntroParkour",
                Shot("Parkour", 7, ParkourLot.Centre + Vector3.Up * 6, (200, 42, 470), (160, 46, 380))
                    .WithEndEvent(nameof(CinematicCamera.CALLBACK_BrovantiIntroParkourReached))
            )
            .Triggered("dlcIntroChoose", IslandUnderChoice())
            .Triggered("dlcEndScreen", EndScreen());

    // The whole island behind the choice of castle, turning once a minute for as long as the player takes to choose.
    static Clip IslandUnderChoice()
    {
        const float Length = 60; // seconds a turn
        const int Keys = 12;
        const float Pitch = 50; // degrees
        const float Distance = 660;
        // Thirteen keys make twelve steps of 5 seconds and 30 degrees: key 3 falls at 15 seconds,
        // heading 90. The extra key, at 60 seconds and 360 degrees, looks the same way as the
        // first, so the loop closes without a jump.
        var keys = Enumerable
            .Range(0, Keys + 1)
            .Select(key => (Length * key / Keys, IslandMiddle, 360f * key / Keys, Pitch, Distance))
            .ToArray();
        return CutScenes.Lens(new Clip("IslandUnderChoice", Length, loops: true), IslandFieldOfView).Aim(keys);
    }

    // High over the whole island, turning slowly, with the closing title over its first seconds.
    static Clip EndScreen()
    {
        const float Length = 16; // seconds
        const float TitleAt = 3; // seconds
        // The heading goes from -40 to 40 in two equal halves, an even 5 degrees a second, while
        // the camera sinks and closes from 720 to 640. The title comes at 3 seconds and the finish
        // is reported at 16, when the clip ends.
        return CutScenes
            .Lens(new Clip("EndScreen", Length), IslandFieldOfView)
            .Aim(
                (0, IslandMiddle, -40, 56, 720),
                (Length / 2, IslandMiddle, 0, 52, 680),
                (Length, IslandMiddle, 40, 50, 640)
            )
            .WithEvent(TitleAt, nameof(CinematicCamera.CALLBACK_BrovantiEndingEndSequencePopOverlay))
            .WithEndEvent(nameof(CinematicCamera.CALLBACK_BrovantiEndingEndSequenceFinished));
    }

    /// <summary>
    /// Two keys about one fixed point, so the camera swings around its subject and never pans off
    /// it. Combat, for example, turns from heading 70 to 110 in 7 seconds. The caller adds the end
    /// event, without which the camera would get no callback from the shot.
    /// </summary>
    static Clip Shot(
        string name,
        float seconds,
        Vector3 point,
        (float Heading, float Pitch, float Distance) from,
        (float Heading, float Pitch, float Distance) to
    ) =>
        CutScenes
            .Lens(new Clip(name, seconds), ShotFieldOfView)
            .Aim(
                (0, point, from.Heading, from.Pitch, from.Distance),
                (seconds, point, to.Heading, to.Pitch, to.Distance)
            );

    /// <summary>
    /// Sasha is a child of the cab and so is carried by its hovering. Tycho has a mark on board in
    /// the intro, but his figure in Cast stands at the meeting.
    /// </summary>
    static Template Cab() =>
        new Template("Ship")
            .At(CabBay)
            .With(new Animator(new StateGraph().State("Hover", Aircars.Hovering(Vector3.Up * HoverHeight, 0))))
            .Child(
                Aircars
                    .Cab()
                    .Child(People.Extra(CastLooks.Sasha, Pastimes.Sit).Named("Sasha").At(0, SeatHeight, RearSeat))
            );

    /// <summary>
    /// Each mark is added first and caught by its out variable, because the component added last
    /// needs references to them. The marks aboard aren't children of the ship, so they add CabBay
    /// and the hover height themselves: Sasha's comes to (9, 0.6, 16.5). SpeakerMood.Content is
    /// written in full because plain Content would mean the namespace Varno.Content here.
    /// </summary>
    static Template Intro() =>
        new Template("BrovantiIntro")
            .Child(Place("PlayerOnShip", BesideTheCab), out var playerOnShip)
            .Child(Place("SashaOnShip", CabBay + new Vector3(0, HoverHeight, RearSeat)), out var sasha)
            .Child(Place("TychoOnShip", CabBay + new Vector3(0, HoverHeight, FrontSeat)), out var tycho)
            .Child(Place("PlayerAtMeeting", GuestSpot), out var guest)
            .Child(Place("BrovantiAtMeeting", HostSpot), out var host)
            .Child(Place("TychoAtMeeting", TychoSpot), out var tychoAtMeeting)
            .Child(Place("CombatStart", CastleStops.InFrontOf(CastleStops.Combat)), out var combat)
            .Child(Place("StealthStart", CastleStops.InFrontOf(CastleStops.Stealth)), out var stealth)
            .Child(Place("ParkourStart", CastleStops.InFrontOf(CastleStops.Parkour)), out var parkour)
            .With(
                new BrovantiIntro
                {
                    introAudio = CastleMusic.Intro,
                    playerPositionOnShip = playerOnShip,
                    sashaPositionOnShip = sasha,
                    tychoPositionOnShip = tycho,
                    playerPositionAtMeeting = guest,
                    brovantiLocationAtMeeting = host,
                    tychoLocationAtMeeting = tychoAtMeeting,
                    shipConversation = new Talk(ShipTalk)
                        .Say(StoryCast.Sasha, Happy, 4)
                        .Reply(StoryCast.Tycho, SpeakerMood.Content, 4)
                        .Say(StoryCast.Sasha, Suspicious, 4.5f)
                        .Reply(StoryCast.Tycho, Normal, 4.5f)
                        .Say(StoryCast.Sasha, Determined, 4.5f)
                        .End(),
                    meetingConversation = new Talk(MeetingTalk)
                        .Say(StoryCast.Brovanti, Happy, 5)
                        .Reply(StoryCast.Tycho, SpeakerMood.Content, 4)
                        .Say(StoryCast.Brovanti, Happy, 4)
                        .Say(StoryCast.Brovanti, Determined, 6)
                        .Reply(StoryCast.Tycho, Suspicious, 3)
                        .Say(StoryCast.Brovanti, SpeakerMood.Content, 5)
                        .End(),
                    finalMeetingConversation = new Talk(WelcomeTalk)
                        .Say(StoryCast.Brovanti, Normal, 4.5f)
                        .Say(StoryCast.Brovanti, SpeakerMood.Content, 4.5f)
                        .Say(StoryCast.Brovanti, Happy, 3)
                        .End(),
                    combatCastleStartPos = combat,
                    stealthCastleStartPos = stealth,
                    parkourCastleStartPos = parkour,
                }
            );

    /// <summary>
    /// Has marks of its own, made from the same spots as the intro's meeting, so the player comes
    /// back to the same scene. Only the host speaks, and Tycho gets no mark.
    /// </summary>
    static Template Ending() =>
        new Template("BrovantiEnding")
            .Child(Place("PlayerAtMeeting", GuestSpot), out var guest)
            .Child(Place("BrovantiAtMeeting", HostSpot), out var host)
            .With(
                new BrovantiEnding
                {
                    playerPositionAtMeeting = guest,
                    brovantiLocationAtMeeting = host,
                    finalMeetingConversation = new Talk(EndingTalk)
                        .Say(StoryCast.Brovanti, Surprised, 4.5f)
                        .Say(StoryCast.Brovanti, SpeakerMood.Content, 4.5f)
                        .Say(StoryCast.Brovanti, Happy, 4.5f)
                        .End(),
                }
            );

    /// <summary>
    /// A bare position with no heading set; a mark that must face some way needs a turn added.
    /// </summary>
    static Template Place(string name, Vector3 at) => new Template(name).At(at);
}
