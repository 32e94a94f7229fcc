/*
 * Builds the mission in which a scientist, unarmed and marked as a ward, has to outlast three
 * waves. Build makes the scientist and the waves first, because the script and the objectives
 * refer to them, then chains the objectives in playing order: reach the hideout, then clear each
 * wave in turn. Each of the first three objectives ends by letting loose the wave that the next
 * one clears, so a wave and its Clear must stay in step. The scientist is added to the mission
 * directly, while the waves reach it through the objectives.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Story;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.M_15;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.SecondAct;

/// <summary>
/// Keeps a scientist alive in the container yard while the factory sends three waves for him: from the tank farm, up
/// the stairs from the landing, and along the west quay. He hides by himself; the rows of containers let the player meet each wave before
/// it has a clear line to him.
/// </summary>
static class PeerReview
{
    static readonly Place Hideout = new(150, 0, -186.5f, 270);
    /// <summary>
    /// Each starting point serves twice, as the place where its wave is set down and as the centre
    /// of the Clear that waits for it.
    /// </summary>
    static readonly Vector3 FromTheTanks = new(140, 0, -141);
    static readonly Vector3 FromTheDocks = new(124, Places.LandingLevel, -214);
    static readonly Vector3 FromTheQuay = new(114, 0, -184);

    // Game seconds from a restart to the wave that was due.
    const float RestartDelay = 1.5f;

    static readonly Look Professor = new()
    {
        Skin = Hex(0xF0C8A4),
        Hair = Hex(0xD8D4CC),
        HairStyle = HairStyle.Curls,
        Top = Hex(0xF4F2EC),
        Legs = Hex(0x4A5468),
        TopStyle = TopStyle.Coat,
        Accent = Hex(0x3DA0E8),
        Gear = Gear.Glasses | Gear.Satchel,
    };

    [Asset(MissionTable.City + nameof(PeerReview))]
    static Template Build()
    {
        // Characters.Build is spelt out because plain Build would mean the method in this class.
        var scientist = Targets
            .Unarmed(
                Professor,
                Hideout.Position,
                Hideout.Heading,
                pastime: Pastimes.Phone,
                build: Characters.Build.Slender,
                reactions: new M_15_TargetReactions(),
                cover: new M_15_TargetCover()
            )
            .AsWard();
        // Yaw 180 faces -z and yaw 90 faces +x, so each wave starts out facing towards the yard.
        // Sizes rise from 3 to 5 while the scatter falls from 1.6 to 1.2.
        var wave1 = Wave(FromTheTanks, yaw: 180, size: 3, scatter: 1.6f);
        var wave2 = Wave(FromTheDocks, yaw: 90, size: 4, scatter: 1.4f);
        var wave3 = Wave(FromTheQuay, yaw: 90, size: 5, scatter: 1.2f);
        var script = new M_15_MissionActions
        {
            targetArmature = scientist.Part(Shooters.Armature),
            sashaOnTheWire = new Talk(150)
                .Say(Sasha, Normal, 6)
                .Say(Tycho, Suspicious, 4)
                .Say(Sasha, Determined, 6)
                .End(),
        };
        // The crowd is kept out of x 112 to 182 and z -204 to -160, which takes in the hideout and
        // the quay start but not the other two.
        var mission = new MissionBuilder(15, Places.FactoryGate, script)
            .Story(15, serviceEvent: 0)
            .Pays(yen: 2400, reputation: 90)
            .Graded(ninja: false)
            .WithoutGuardPosts()
            .WalkIn(Places.FactoryGate.Offset(-4, -6), Sasha)
            .WithoutCrowdIn((112, -204, 182, -160))
            .Debriefing(
                new Talk(154)
                    .Say(Sasha, SpeakerMood.Content, 6)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(Sasha, Amused, 6)
                    .End()
            )
            .ResumingWavesAfter(RestartDelay)
            .Add(scientist);

        // The circle's middle is 2.5 from the hideout and its radius is also 2.5, so its edge just
        // reaches him. The map marker is tied to his armature, not to that circle.
        mission
            .GoTo(Hideout.Offset(0, 2.5f), radius: 2.5f)
            .Checkpoint(Places.ContainerYard)
            .ThenLetLoose(wave1)
            .Objective.mapMarkerLocation = scientist.Part(Shooters.Armature);
        mission
            .Clear(wave1, FromTheTanks, radius: 8)
            .Radio(new Talk(151).Say(Sasha, Concerned, 6).End())
            .Checkpoint(Places.ContainerYard)
            .ThenLetLoose(wave2);
        mission
            .Clear(wave2, FromTheDocks, radius: 8)
            .Radio(new Talk(152).Say(Tycho, Surprised, 6).End())
            .Checkpoint(Places.ContainerYard)
            .ThenLetLoose(wave3);
        // The last wave lets nothing loose and sets no checkpoint, so the chain of objectives ends
        // here.
        mission.Clear(wave3, FromTheQuay, radius: 8).Radio(new Talk(153).Say(Sasha, Determined, 6).End());
        return mission.ToTemplate();
    }

    static Template Wave(Vector3 from, float yaw, int size, float scatter) =>
        Groups.Wave(new Enforcer(Faction.FactoryGoons) { Scatter = scatter }, from, yaw, size);
}
