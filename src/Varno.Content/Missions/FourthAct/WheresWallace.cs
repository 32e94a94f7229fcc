using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_33;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Weapons;
using static Varno.Content.Story.StoryCast;
using static Varno.Engine.Maths.Color;
using static Varno.Game.Missions.Conversations.SpeakerMood;

namespace Varno.Content.Missions.FourthAct;

/// <summary>
/// Bart has a contract on Wallace, a gang's bookkeeper who hides in the Night Market's crowd, and no patience for
/// crowds. Wallace stands at one of four places among the stalls, different each time, and three men in the same
/// mustard waistcoat make it harder; his own phone call gives him away. Once the player has picked him out, Bart walks
/// in at the gate and takes the shot, and the player may only watch: a shot of the player's own loses the job.
/// </summary>
static class WheresWallace
{
    static readonly Vector3 Market = new(-127, 0, -12);
    static readonly Vector3 BartsDoor = new(-121, 0, -57);

    static readonly Vector3[] HidingPlaces =
    [
        new(-127, 0, -42),
        new(-127.5f, 0, -19),
        new(-126.5f, 0, 4),
        new(-125, 0, 18),
    ];

    /// <summary>Mustard waistcoat, red bow tie, spectacles, and no hat.</summary>
    static Look Bookkeeper { get; } =
        new()
        {
            Skin = Hex(0xF0C4A0),
            Hair = Hex(0x8A6A4A),
            HairStyle = HairStyle.Bald,
            Top = Hex(0xC89A30),
            TopStyle = TopStyle.Waistcoat,
            Shirt = Hex(0xF4F0E6),
            Legs = Hex(0x4A3A30),
            Accent = Hex(0xC81E34),
            Gear = Gear.Glasses,
        };

    // The same waistcoat under a hat, so a player who listened is not fooled.
    static readonly (Vector3 at, float yaw, Headwear hat)[] Lookalikes =
    [
        (new(-127, 0, -30), 180, Headwear.SunHat),
        (new(-126, 0, -6), 90, Headwear.Trilby),
        (new(-128, 0, 11), 270, Headwear.Beanie),
    ];

    [Asset(MissionTable.City + nameof(WheresWallace))]
    static Template Build()
    {
        var script = new M_33_MissionActions();
        var wallace = Targets.Unarmed(
            Bookkeeper,
            HidingPlaces[0],
            yaw: 90,
            pastime: Pastimes.Phone,
            build: Characters.Build.Stout,
            reactions: new M_33_TargetReactions { mission = script }
        );
        var bart = Nemeses
            .Ally(NemesisType.sniper, CastLooks.Bart, StoryCast.BartsName)
            .At(new Place(BartsDoor, 0))
            .Inactive();
        script.wallaceArm = wallace.Part(Shooters.Armature);
        script.bartArm = bart.Part(Shooters.Armature);

        var mission = new MissionBuilder(33, Places.NightMarketGate, script)
            .Pays(yen: 2200, reputation: 80)
            .Graded(ronin: false)
            .WalkIn(Places.NightMarketGate.Offset(5, -3), StoryCast.Bart)
            .Briefing(
                new Talk(330)
                    .Say(StoryCast.Bart, Bored, 6)
                    .Say(StoryCast.Bart, FineWithIt, 6)
                    .Say(StoryCast.Player, Suspicious, 3)
                    .Say(StoryCast.Bart, Determined, 6)
                    .End()
            )
            .Debriefing(
                new Talk(333)
                    .Say(StoryCast.Bart, FineWithIt, 5)
                    .Say(StoryCast.Player, Normal, 3)
                    .Say(StoryCast.Bart, Amused, 6)
                    .End()
            )
            .Add(bart, wallace)
            .Add(Lookalikes.Select(each => Lookalike(each.hat).At(new Place(each.at, each.yaw))));
        script.wallaceSpawnOptions = [.. HidingPlaces.Select((at, i) => mission.Spot($"HidingPlace{i}", new(at)))];

        mission
            .Locate(wallace, Market, radius: 34)
            .Tip(Tip.PickOut, Market, width: 40)
            .Radio(
                new Talk(331)
                    .Say(Tycho, Normal, 5)
                    .Say(Wallace, Happy, 6)
                    .Say(Wallace, Concerned, 6)
                    .Say(Wallace, Normal, 6)
                    .Say(Tycho, Amused, 5)
                    .End()
            );
        mission
            .Custom()
            .MarkedAt(script.wallaceArm, ObjectiveMarkerType.target)
            .Radio(new Talk(332).Say(StoryCast.Bart, Determined, 4).Say(Wallace, Terrified, 3).End());
        return mission.ToTemplate();
    }

    static Template Lookalike(Headwear hat) =>
        People.Extra(Bookkeeper with { Headwear = hat, Hat = Hex(0x4A3A30), Gear = Gear.None }, Pastimes.Phone);
}
