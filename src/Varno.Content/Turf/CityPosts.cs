using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Targets;

namespace Varno.Content.Turf;

/// <summary>The city's guard posts. Each has a loud way in and a quiet one.</summary>
public static class CityPosts
{
    public static Template Manager() =>
        new Template("GuardPostManager").With(
            new GuardPostManager
            {
                shouldSwitchOnGuardPosts = true,
                startingGuardPosts =
                [
                    Poolside(),
                    Links(),
                    Grove(),
                    Maze(),
                    Library(),
                    Mast(),
                    Pit(),
                    Containers(),
                    Helipad(),
                ],
            }
        );

    // The easy one. Both sentries watch the road, so whoever drops from the roof has only the stroller to time.
    static GuardPost Poolside()
    {
        var bather = new Enforcer(Faction.SortOfNaked) { Scatter = 1.4f };
        return Posts.Over(
            1,
            nameof(Poolside),
            bather.Faction,
            (-47, -143.5f, -14, -125),
            flag: new(-31, 0, -127),
            Groups.Squad(
                bather.Standing(new(-42.5f, 0, -141), yaw: 190),
                bather.Standing(new(-20, 0, -141.5f), yaw: 170),
                bather.Walking(new(-42, 0, -130), new(-20.5f, 0, -130.3f))
            )
        );
    }

    // No cover at all: a ring of clubs that comes at a run, to be thinned from afar or caught by one grenade.
    static GuardPost Links()
    {
        var golfer = new Enforcer(Faction.MiniGolfers);
        var captain = golfer with { Weapons = ["pistolShotPistol"], Build = Build.Burly };
        return Posts.Over(
            2,
            nameof(Links),
            golfer.Faction,
            (17, -224, 48, -199),
            flag: new(27, 0, -217),
            captain
                .Walking(new(25, 0, -211), new(38, 0, -209), new(38, 0, -219))
                .Escorted(4, golfer, inShield: 0, GroupTactics.aggressive)
        );
    }

    // Two swordsmen cross in the bamboo, each alone for half his round. The archer covers the way in from the road.
    static GuardPost Grove()
    {
        var monk = new Enforcer(Faction.YakuzaMonks);
        return Posts.Over(
            3,
            nameof(Grove),
            monk.Faction,
            (-223, 86, -195, 119),
            flag: new(-211, 0, 101),
            Groups.Squad(
                (monk with { Weapons = ["bow"] }).Standing(new(-202, 0, 102), yaw: 95),
                monk.Standing(new(-219, 0, 100), yaw: 90),
                monk.Walking(new(-204, 0, 92), new(-218, 0, 94), new(-211, 0, 96)),
                monk.Walking(new(-214, 0, 114), new(-202, 0, 113), new(-210, 0, 106))
            )
        );
    }

    // The hedges stop feet but not eyes. The south gap is always watched; the north-east one only half the time.
    static GuardPost Maze()
    {
        var punk = new Enforcer(Faction.Punks) { Scatter = 1.4f };
        return Posts.Over(
            4,
            nameof(Maze),
            punk.Faction,
            (1, 139, 39, 183),
            flag: new(19, 0, 164),
            Groups.Squad(
                punk.Standing(new(27, 0, 158), yaw: 200),
                punk.Standing(new(19, 0, 145), yaw: 180),
                punk.Walking(new(5.7f, 0, 146), new(5.7f, 0, 177), new(24, 0, 178), new(5.7f, 0, 177.5f)),
                punk.Walking(new(34, 0, 176), new(34, 0, 146)),
                punk.Walking(new(11.7f, 0, 152), new(11.7f, 0, 171))
            )
        );
    }

    // Two squads that cannot see each other: one in the reading room, which has two doors, and one in the yard.
    static GuardPost Library()
    {
        var commando = new Enforcer(Faction.Commandos, "rifle");
        return Posts.Over(
            5,
            nameof(Library),
            commando.Faction,
            (126, 111, 162, 145),
            flag: new(143, 0, 133),
            Groups.Squad(commando.Standing(new(135, 0, 119), yaw: 135), commando.Standing(new(141, 0, 121), yaw: 0)),
            Groups.Squad(
                (commando with { Weapons = ["sniper"] }).Standing(new(133, 0, 133), yaw: 290),
                commando.Walking(new(145, 0, 139), new(152, 0, 132), new(159, 0, 139), new(152, 0, 131))
            )
        );
    }

    // A sentry heads each stair. The turret wakes only if one of them lives to raise the alarm.
    static GuardPost Mast()
    {
        var punk = new Enforcer(Faction.Punks);
        return Posts.Over(
            6,
            nameof(Mast),
            punk.Faction,
            (-240, 16, -206, 50),
            flag: new(-212, 6, 21),
            Groups.Squad(
                punk.Standing(new(-210.5f, 6, 34), yaw: 120),
                punk.Standing(new(-225, 6, 20), yaw: 230),
                punk.Walking(new(-232, 6, 26), new(-232, 6, 41), new(-214, 6, 42), new(-231.5f, 6, 41.5f))
            ),
            Posts.Turret(new(-211, 6, 39))
        );
    }

    // A fair fight: the champion and his ring in the middle, barricades for both sides, and a rim to shoot down from.
    static GuardPost Pit()
    {
        var biker = new Enforcer(Faction.Bikers);
        return Posts.Over(
            7,
            nameof(Pit),
            biker.Faction,
            (-222, -82, -186, -46),
            flag: new(-208, -3, -56),
            (biker with { Build = Build.Burly }).Standing(new(-207, -3, -64), yaw: 90).Escorted(4, biker, inShield: 2)
        );
    }

    // Blind corners and shotguns. The tops of the containers are above it all.
    static GuardPost Containers()
    {
        var goon = new Enforcer(Faction.FactoryGoons);
        return Posts.Over(
            8,
            nameof(Containers),
            goon.Faction,
            (157, -200, 181, -163),
            flag: new(169, 0, -184),
            Groups.Squad(
                goon.Standing(new(169, 0, -180), yaw: 20),
                goon.Standing(new(179, 0, -180), yaw: 90),
                goon.Walking(new(161, 0, -173), new(167, 0, -173.5f), new(167, 0, -165)),
                goon.Walking(new(162, 0, -198), new(178, 0, -198)),
                (goon with { Weapons = [AgentEnforcerWeaponSwitch.ShieldName], Build = Build.Burly }).Standing(
                    new(160.5f, 0, -184),
                    yaw: 200
                )
            )
        );
    }

    // The stair is a killing ground between two turrets. The crates and the roof to the west lead up behind them all.
    static GuardPost Helipad()
    {
        var suit = new Enforcer(Faction.Suits);
        return Posts.Over(
            9,
            nameof(Helipad),
            suit.Faction,
            (210, -90, 244, -56),
            flag: new(236, 6, -68),
            Groups.Squad(
                (suit with { Weapons = ["silencedSniper"] }).Standing(new(235, 6, -80), yaw: 340),
                suit.Standing(new(215, 6, -63), yaw: 10),
                suit.Standing(new(222, 6, -63), yaw: 350),
                suit.Walking(new(236, 6, -60), new(238, 6, -74), new(230, 6, -86))
            ),
            Posts.Turret(new(212.5f, 6, -67)),
            Posts.Turret(new(228, 6, -62))
        );
    }
}
