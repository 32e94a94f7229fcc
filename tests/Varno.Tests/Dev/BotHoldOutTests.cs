using Varno.Content.Agents;
using Varno.Content.Crowd;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scripts;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Player.Difficulty;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Wanted;

namespace Varno.Tests.Dev;

/// <summary>The bot's stand against the police, one response team after another, from the range's low walls.</summary>
public sealed class BotHoldOutTests
{
    static readonly Vector3 Post = RangeScene.LowCover + Vector3.Right * 2;
    const float CoverReach = 14; // metres about the post that its low walls stand within

    // The second team is ordered the moment the first has sunk: the bot is to meet it ducked behind a wall between
    // itself and where the ship sets them down, not standing where it fought the first.
    [Fact]
    public void ItBeatsTeamAfterTeamAndWaitsForTheNextBehindTheWallFacingItsLanding()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Place(Post);
        WantedSystem.shared!.addWantedPoints(21);

        game.Bot.HoldOut(Post, 2);
        var landing = DropShipManager.manager!.currentShip!.Object.Root.Position;
        game.Bot.HoldOut(
            Post,
            () =>
                game.Player.crouching
                && Cast.Line(game.Player.Position + Vector3.Up, landing + Vector3.Up, out _, Layer.LowWallCollider),
            seconds: 6
        );

        game.Bot.HoldOut(Post, 3);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // The pods let a team fall together: with a launcher, the bot waits for them with it ready and one rocket among
    // them as they find their feet takes them all, before they spread out and a round is fired at them.
    [Fact]
    public void WithALauncherItMeetsTheTeamWhereItLands()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 6).Place(Post);
        WantedSystem.shared!.addWantedPoints(21);

        game.Bot.HoldOut(Post, 2);
        Assert.Equal(300, game.Belt.getAmmoOfType(WeaponType.rifle));
        Assert.Equal(5, game.Belt.getAmmoOfType(WeaponType.special));
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // A team of six lands with its shield-bearer among them. The bot puts its rocket into a bunch it has a line to past
    // his shield, before they spread out and close in on it from every side.
    [Fact]
    public void ItRocketsABigTeamPastItsShieldAsItLands()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 20).Place(Post);
        var wanted = WantedSystem.shared!;
        (wanted.currentThresholdIndex, wanted.wantedLevel) = (2, 50);
        wanted.addWantedPoints(41);

        game.Bot.HoldOut(Post, 4);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // The fourth team brings a machine, which keeps after the bot eight to eleven metres off as it circles behind the
    // walls. A rocket from there bursts on the hull well clear of the bot: it fires on the machine as it circles, rather
    // than back away for ever from one that keeps up, and beats the team with a charge to spare.
    [Fact]
    public void ItRocketsTheMachineThatKeepsAfterItWithTheFourthTeam()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 20).ArmGrenade(0, 30).Place(Post);
        var wanted = WantedSystem.shared!;
        (wanted.currentThresholdIndex, wanted.wantedLevel) = (3, 90);
        wanted.addWantedPoints(51);

        game.Bot.HoldOut(Post, 5, seconds: 120);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 1, PlayerShield.maxShield);
    }

    // The last of a team are often a shield-bearer a few walls off and a gunman far out of reach. The bearer is left
    // alone only while there is somebody else to shoot: with none in reach, the bot rockets him from the post, rather
    // than wait out its patience behind its wall and then go the length of the square after the other one. One rocket
    // is enough: fired while the launcher lays on the ground beside him, not while it still fires level at chest
    // height as he walks up, and from further off laid short of him, since it skims the ground some way past the
    // point before it strikes. Its last rocket spent in a long stand, it lobs a grenade over his shield to burst behind
    // him, where the shield shelters nobody: the rifle's rounds only glance off it.
    [Theory]
    [InlineData(6, 0, 10, false)]
    [InlineData(1, 0, 10, false)]
    [InlineData(1, 0, 18, true)]
    [InlineData(1, 0, 24, true)]
    [InlineData(1, 0, 27, true)]
    [InlineData(0, 10, 10, false)]
    [InlineData(0, 10, 20, true)]
    public void ItTakesAShieldBearerNearThePostWhenNobodyElseIsInReach(
        int rockets,
        int grenades,
        float range,
        bool keepsToHisWall
    )
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Place(Post);
        if (rockets > 0)
            game.Arm("rpg", rockets);
        if (grenades > 0)
            game.ArmGrenade(0, grenades);
        var bearer = game.Spawn(Agents.Of(Faction.Police, "shieldFlat"), Post + new Vector3(-range, 0, 0));
        var gunman = game.Spawn(Agents.Of(Faction.Police, "crapRifle"), Post + new Vector3(-50, 0, 30));
        foreach (var brain in Stage.FindAll<AgentEnforcerBallistics>())
            brain.setHunting(game.Player.Object);
        var legs = new[] { bearer, gunman }.Select(agent =>
            agent.Object.Get<NavAgent>() ?? agent.Object.Parent!.Require<NavAgent>()
        );
        bool Holds(bool isDone)
        {
            foreach (var each in legs)
                each.IsStopped = true; // the one keeps to his wall, the other out of reach
            return isDone;
        }
        var isShielded = () => bearer.Object.Require<AgentEnforcerBallistics>().inventory.isShieldAgent;
        game.RunUntil(() => keepsToHisWall ? Holds(isShielded()) : isShielded(), 5);

        game.Bot.HoldOut(Post, () => Holds(bearer.IsDown), seconds: 8);
        Assert.InRange(Vector3.Distance(game.Player.Position, Post), 0, CoverReach);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
        if (rockets == 0)
            return;
        Assert.Equal(rockets - 1, game.Belt.getAmmoOfType(WeaponType.special)); // none flew past him
        Assert.Equal(300, game.Belt.getAmmoOfType(WeaponType.rifle));
    }

    // While a ship comes in, the bot readies the launcher on its landing unless a gunman about has it in his sights. One
    // who runs in past pillars is in sight one moment and out of it the next: the bot keeps the rifle on him, rather than
    // turn from the launcher to the rifle and back with every pillar, which steadied neither and fired no round.
    [Fact]
    public void ItKeepsItsRifleOnAGunmanWhoRunsInPastPillarsWhileAShipComes()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 6).Place(Post);
        game.Bot.Choose(WeaponType.rifle);
        for (var x = -24; x < -6; x += 2)
            new Template("Pillar")
                .With(new BoxCollider { Size = new(0.6f, 3, 0.6f), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
                .Tagged(Tag.WorldCollider)
                .Instantiate(Post + new Vector3(x, 0, -3), Quaternion.Identity);
        var gunman = game.Spawn(Agents.Of(Faction.Suits, "pistol"), Post + new Vector3(-24, 0, -7));
        gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);
        WantedSystem.shared!.addWantedPoints(21);
        game.RunUntil(() => DropShipManager.manager!.currentShip != null, 5);

        game.Bot.HoldOut(Post, () => gunman.IsDown, seconds: 12);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // A round into a shield's face flies back at whoever fired it. With a gunman behind a shield-bearer, the bot holds
    // its fire until its line is clear of the shield, and takes the bearer with a rocket beside him, not a round.
    [Fact]
    public void NoRoundOfItsOwnComesBackOffAShield()
    {
        using var game = Playtest.InRange().Arm("rpg", 6).Arm("rifle", 300).Place(RangeScene.Start, heading: 0);
        var bearer = game.Spawn(Agents.Of(Faction.Police, "shieldFlat"), RangeScene.Start + Vector3.Forward * 7);
        var gunman = game.Spawn(Agents.Of(Faction.Police, "pistol"), RangeScene.Start + Vector3.Forward * 13);
        foreach (var brain in Stage.FindAll<AgentEnforcerBallistics>())
            brain.setHunting(game.Player.Object);

        game.Bot.HoldOut(RangeScene.Start, () => bearer.IsDown && gunman.IsDown, seconds: 60);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // A team that lands on the bot brings swordsmen to arm's length while the launcher is still in its hands. A rocket
    // there would take the bot too, so it draws the rifle and shoots, rather than back off from a blade that keeps up.
    [Fact]
    public void ItMeetsASwordsmanAtArmsLengthWithItsRifle()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 6).Place(RangeScene.Start, heading: 0);
        var swordsman = game.Spawn(Agents.Of(Faction.Police, "sword"), RangeScene.Start + Vector3.Forward * 2.5f);
        swordsman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);

        game.Bot.HoldOut(RangeScene.Start, () => swordsman.IsDown, seconds: 20);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(6, game.Belt.getAmmoOfType(WeaponType.special));
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // A machine's gun never misses one who stands, even ducked behind a low wall, but fires where he is: the bot
    // keeps running across its line while it deals with a gunman nearer, and then with the machine.
    [Fact]
    public void ItRunsAcrossAMachinesLineAsItFightsIt()
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm rifle 300");
        var game = script.Game.Place(Post);
        script.Run($"minitank {Post.X - 14},0,{Post.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();
        var gunman = game.Spawn(Agents.Of(Faction.Police, "pistol"), Post + new Vector3(-8, 0, 4));
        gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);

        game.Bot.HoldOut(Post, () => tank.currentBehaviour == TankBehaviourState.dead && gunman.IsDown, seconds: 60);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // Four blasts end a machine, where a dozen rounds are wanted, each of them fired from its line: at a stand, with a
    // launcher on the belt, the bot rockets it and spends no round on it.
    [Fact]
    public void ItTakesAMachineWithRocketsAtAStand()
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm rifle 300\narm rpg 8");
        var game = script.Game.Place(Post);
        script.Run($"minitank {Post.X - 16},0,{Post.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();

        game.Bot.HoldOut(Post, () => tank.currentBehaviour == TankBehaviourState.dead, seconds: 60);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(300, game.Belt.getAmmoOfType(WeaponType.rifle));
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // The minigun fires a machine's dozen rounds in well under a second, while four rockets take seven and a lob a
    // second and a half each: with one on the belt the bot steps the rifle rack to it, whichever rifle it had drawn,
    // and cuts the machine down with the trigger held before its gun has fired twice, spending no rocket or grenade.
    [Theory]
    [InlineData("rifleMiniGun")]
    [InlineData("rifle")]
    public void ItCutsAMachineDownWithTheMinigunHeldOnIt(string drawn)
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm rpg 8\narmgrenade 0 8");
        foreach (var rifle in new[] { "rifleMiniGun", "rifle" }.OrderBy(rifle => rifle == drawn))
            script.Run($"arm {rifle} 150");
        var game = script.Game.Place(Post);
        script.Run($"minitank {Post.X - 16},0,{Post.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();

        game.Bot.HoldOut(Post, () => tank.currentBehaviour == TankBehaviourState.dead, seconds: 20);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(8, game.Belt.getAmmoOfType(WeaponType.special));
        Assert.Equal(8, game.Belt.grenadeAmmo);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // A team's machine lands among its men, and its gun never misses one who stands: with the minigun, which ends it in
    // a moment, or rockets while no man has closed in, the bot takes it first, before the men nearer it, who often miss
    // one who keeps moving.
    [Theory]
    [InlineData("rifleMiniGun", 0, -3, -7)]
    [InlineData("rifle", 8, -2, -12)]
    public void ItTakesTheMachineBeforeTheMenNearerIt(string rifle, int rockets, float menX, float menZ)
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm {rifle} 300");
        if (rockets > 0)
            script.Run($"arm rpg {rockets}");
        var game = script.Game.Place(Post);
        script.Run($"minitank {Post.X - 16},0,{Post.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();
        var men = new[] { -1.5f, 0, 1.5f }
            .Select(x => Hunting(game, Faction.Police, "pistol", Post + new Vector3(menX + x, 0, menZ)))
            .ToList();
        var manDownFirst = false;

        game.Bot.HoldOut(
            Post,
            () =>
            {
                men.ForEach(man => man.Item2.IsStopped = true); // they keep their ground, nearer than the machine
                manDownFirst |= tank.currentBehaviour != TankBehaviourState.dead && men.Exists(man => man.Item1.IsDown);
                return tank.currentBehaviour == TankBehaviourState.dead;
            },
            seconds: 30
        );
        Assert.False(manDownFirst, "a man fell before the machine");
        Assert.Equal(0, game.Bot.Deaths);
    }

    // A machine's gun has no line over a low wall to one crouched behind it, and a throw does not raise him as a shot
    // does: with grenades on the belt, the bot stays ducked behind the wall and lobs them over, a life a burst, and the
    // machine never hits it, whether the bot could see it over the wall standing or, nearer, not.
    [Theory]
    [InlineData(14)]
    [InlineData(9)]
    public void ItLobsGrenadesAtAMachineFromBehindALowWall(float range)
    {
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm rifle 300\narmgrenade 0 8");
        var game = script.Game.Place(Post);
        script.Run($"minitank {Post.X - range},0,{Post.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();

        game.Bot.HoldOut(Post, () => tank.currentBehaviour == TankBehaviourState.dead, seconds: 60);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(300, game.Belt.getAmmoOfType(WeaponType.rifle));
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // Low cover is marked for men, whose eyes stand higher than a machine's gun: a machine may see under or past what
    // shelters a crouched man from an officer. The bot lobs from a spot only where the machine's own line to it is cut.
    [Fact]
    public void ItLobsOnlyFromCoverThatCutsTheMachinesLine()
    {
        var open = Post + Vector3.Forward * 10; // beyond the end of the wall
        using var script = new ScriptRunner();
        script.Run($"start {RangeScene.Name}\narm rifle 300\narmgrenade 0 8");
        var game = script.Game.Place(open);
        script.Run($"minitank {open.X - 12},0,{open.Z} yes");
        var tank = Stage.FindAll<MiniTankBehaviour>().Single();
        // Marked as cover that faces the machine, with nothing in between.
        var marked = new Template("BareCover")
            .With(new CoverZone { isCrouchCover = true })
            .Child("FireSide", Vector3.Left * 2)
            .Instantiate(open, Quaternion.Identity);
        marked.Require<CoverZone>().fireDirectionObject = marked.Find("FireSide")!;

        game.Bot.HoldOut(Post, () => tank.currentBehaviour == TankBehaviourState.dead, seconds: 60);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // An officer's rifle hits from twice as far as the bot likes to shoot: at a stand, one who fires from beyond that
    // is answered from the post, not waited out behind a wall while he hits it.
    [Fact]
    public void ItAnswersAGunmanWhoFiresFromBeyondItsUsualReach()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Place(Post);
        var gunman = game.Spawn(Agents.Of(Faction.Police, "crapRifle"), Post + new Vector3(-32, 0, 0));
        gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);
        var legs = gunman.Object.Get<NavAgent>() ?? gunman.Object.Parent!.Require<NavAgent>();

        game.Bot.HoldOut(
            Post,
            () =>
            {
                legs.IsStopped = true; // he keeps to the far side, as one behind a railing does
                return gunman.IsDown;
            },
            seconds: 20
        );
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // About the post the officers stand up behind low walls to fire over them, a wall's top level with the middle of
    // the body, so that a line to the chest grazes it and one to the head and shoulders does not. The bot answers such
    // a gunman over the wall, where he shows, rather than crouch for good in his line while he takes its charges.
    [Fact]
    public void ItAnswersAGunmanWhoFiresOverALowWall()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Place(Post);
        var stand = Post + new Vector3(-30, 0, 0);
        Wall("Parapet", new(0.4f, 1.3f, 4), Layer.LowWallCollider, stand + Vector3.Right * 3);
        var (gunman, legs) = Hunting(game, Faction.Police, "crapRifle", stand);

        game.Bot.HoldOut(
            Post,
            () =>
            {
                legs.IsStopped = true; // he keeps behind his wall
                return gunman.IsDown;
            },
            seconds: 30
        );
        Assert.Equal(0, game.Bot.Deaths);
        Assert.InRange(PlayerShield.current!.currentShield, 2, PlayerShield.maxShield);
    }

    // A rocket is as wide as a fist and corkscrews as it goes: a post that a thin line of sight just clears still
    // takes it, a few metres out, and its blast takes the bot. It puts no rocket past anything so near its path.
    [Fact]
    public void ItFiresNoRocketThatGrazesAPostOnItsWay()
    {
        const float aside = -0.2f; // metres left of the line from its chest to the middle of the bunch
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 6).Place(RangeScene.Start, heading: 0);
        new Template("Bollard")
            .With(new BoxCollider { Size = new(0.2f, 3, 0.2f), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
            .Tagged(Tag.WorldCollider)
            .Instantiate(RangeScene.Start + new Vector3(aside, 0, 4), Quaternion.Identity);
        var bunch = new[] { -1f, 0, 1 }
            .Select(x => game.Spawn(Agents.Of(Faction.Police, "sword"), RangeScene.Start + new Vector3(x, 0, 14)))
            .ToList();
        var legs = bunch.ConvertAll(officer =>
        {
            officer.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);
            return officer.Object.Get<NavAgent>() ?? officer.Object.Parent!.Require<NavAgent>();
        });

        game.Bot.HoldOut(
            RangeScene.Start,
            () =>
            {
                legs.ForEach(each => each.IsStopped = true); // they keep their ground, a bunch worth a rocket
                return bunch.TrueForAll(officer => officer.IsDown);
            },
            seconds: 30
        );
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // Two officers come on side by side from just beyond the edge of a rocket's blast, and are inside it by the time a
    // launcher drawn for them is steady. The bot brings the launcher out only for a pair well clear of that edge, and
    // meets these with the rifle, rather than turn the wheel twice for nothing while they fire on it.
    [Fact]
    public void ItKeepsItsRifleForAPairAtTheEdgeOfABlast()
    {
        using var game = Playtest.InRange().Arm("rpg", 6).Arm("rifle", 300).Place(RangeScene.Start, heading: 0);
        var pair = new[] { -0.8f, 0.8f }
            .Select(x => game.Spawn(Agents.Of(Faction.Police, "pistol"), RangeScene.Start + new Vector3(x, 0, 10.8f)))
            .ToList();
        pair.ForEach(officer => officer.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object));
        var (swaps, held) = (0, game.Belt.holsteredWeaponType);

        game.Bot.HoldOut(
            RangeScene.Start,
            () =>
            {
                if (game.Belt.holsteredWeaponType != held)
                    (swaps, held) = (swaps + 1, game.Belt.holsteredWeaponType);
                return pair.TrueForAll(officer => officer.IsDown);
            },
            seconds: 30
        );
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(0, swaps);
    }

    // Passers-by killed one at a time, while it runs after each, are not enough: the wanted level falls a point a
    // second between them and no ship comes. A rocket into a knot of them raises it past the first team's in one go.
    [Fact]
    public void ARocketIntoAKnotOfPassersBySendsForTheFirstTeamAtOnce()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 12).Place(RangeScene.Start, heading: 0);
        // With nobody about, it waits at the post for somebody to come by.
        Assert.Throws<PlaytestException>(() => game.Bot.Rampage(RangeScene.Start, seconds: 2));
        foreach (var (x, z) in new[] { (-1.5f, 0f), (0, 1), (1.5f, 0), (-0.5f, -1.5f), (0.5f, 1.5f), (1, -1) })
            Civilians.Bystander.Instantiate(RangeScene.Start + new Vector3(x, 0, 15 + z), Quaternion.Identity);
        game.Run(1);

        game.Bot.Rampage(RangeScene.Start, seconds: 10);
        Assert.Equal(11, game.Belt.getAmmoOfType(WeaponType.special));
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // A team whose last men have all lost the player far off gives him up, and the police with it: the stars go, and a
    // stand that waits on for the next team waits for nothing. The bot stirs them up again about the post.
    [Fact]
    public void WhenThePoliceGiveUpItStirsThemUpAgain()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Arm("rpg", 12).Place(RangeScene.Start, heading: 0);
        var wanted = WantedSystem.shared!;
        wanted.addWantedPoints(21);
        game.RunUntil(() => Stage.FindAll<ResponseTeam>().Any(team => team.guards.Count > 0), 30);
        wanted.copsEvaded();
        foreach (var (x, z) in new[] { (-1.5f, 0f), (0, 1), (1.5f, 0), (-0.5f, -1.5f), (0.5f, 1.5f), (1, -1) })
            Civilians.Bystander.Instantiate(RangeScene.Start + new Vector3(x, 0, 15 + z), Quaternion.Identity);
        game.Run(1);

        game.Bot.HoldOut(RangeScene.Start, 1, seconds: 15);
        Assert.True(wanted.isWanted);
        Assert.Equal(0, game.Bot.Deaths);
    }

    // The gangs keep their own gunmen about the square, each at his own corner, and one woken by the stand hunts the
    // player from there while the police come and go. Only the police end the stand: the bot keeps to its post, rather
    // than go round the corner to him, where he fires first with his shot pistol from a few metres.
    [Fact]
    public void ItLeavesAGangsGunmanAtHisCornerOutOfSight()
    {
        using var game = Playtest.InRange().Arm("rifle", 300).Place(Post);
        var corner = Post + new Vector3(-22, 0, 10);
        Wall("Corner", new(1, 3, 6), Layer.WorldCollider, corner + Vector3.Right * 1.5f);
        var (_, legs) = Hunting(game, Faction.Suits, "pistolShotPistol", corner);
        var until = Clock.Time + 30;

        game.Bot.HoldOut(
            Post,
            () =>
            {
                legs.IsStopped = true; // he keeps to his corner
                return Clock.Time > until;
            },
            seconds: 40
        );
        Assert.Equal(0, game.Bot.Deaths);
        Assert.Equal(PlayerShield.maxShield, PlayerShield.current!.currentShield);
    }

    // A team's leader lets go of a player he has not seen for 25 s, and the police with him: a team that keeps behind
    // a wall is gone after before then, or the stand is over with nobody beaten, also when the launcher is in hand
    // and the rifle must be chosen on the wheel first.
    [Theory]
    [InlineData(WeaponType.rifle)]
    [InlineData(WeaponType.special)]
    public void ItGoesAfterATeamThatKeepsOutOfSightBeforeItsLeaderGivesUp(WeaponType drawn)
    {
        var post = RangeScene.Wall + new Vector3(10, 0, 0);
        using var game = Playtest.InRange().Arm("rpg", 4).Arm("rifle", 300).Place(post);
        game.Bot.Choose(drawn);
        WantedSystem.shared!.addWantedPoints(21);
        game.RunUntil(() => Stage.FindAll<ResponseTeam>().Any(team => team.guards.Count > 0), 30);
        var team = Stage.FindAll<ResponseTeam>().Single();
        game.RunUntil(() => team.guards.TrueForAll(guard => !guard.isFalling), 15);
        var behindTheWall = RangeScene.Wall + new Vector3(-4, 0, 0);
        var legs = team.guards.ConvertAll(guard =>
            guard.Object.Get<NavAgent>() ?? guard.Object.Parent!.Require<NavAgent>()
        );
        for (var i = 0; i < legs.Count; i++)
            legs[i].Warp(behindTheWall + new Vector3(0, 0, 2 * i));

        game.Bot.HoldOut(
            post,
            () =>
            {
                legs.ForEach(each => each.IsStopped = true); // they keep behind the wall
                Assert.True(WantedSystem.shared.isWanted, "the police let the player go");
                return team.guards.TrueForAll(guard => guard.IsDown);
            },
            seconds: 60
        );
        Assert.Equal(0, game.Bot.Deaths);
    }

    static void Wall(string name, Vector3 size, Layer layer, Vector3 foot) =>
        new Template(name)
            .With(new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 }, layer)
            .Tagged(Tag.WorldCollider)
            .Instantiate(foot, Quaternion.Identity);

    /// <summary>One set on the player, and his legs, to hold him where he stands.</summary>
    static (AgentEnforcerPathing, NavAgent) Hunting(Playtest game, Faction faction, string weapon, Vector3 at)
    {
        var gunman = game.Spawn(Agents.Of(faction, weapon), at);
        gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);
        return (gunman, gunman.Object.Get<NavAgent>() ?? gunman.Object.Parent!.Require<NavAgent>());
    }
}
