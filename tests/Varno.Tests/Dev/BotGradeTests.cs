using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Crowd;
using Varno.Content.Player.Bike;
using Varno.Content.Tactics;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scripts;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Scripts.M_24;
using Varno.Game.Missions.Scripts.M_9;
using Varno.Game.Missions.Scripts.S_4;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Life;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Player.Wheel;
using Varno.Game.Rivals;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;

namespace Varno.Tests.Dev;

/// <summary>The bot playing a job for its grades, as a careful player does.</summary>
public sealed class BotGradeTests
{
    // The range's hideout: two lookouts a few steps apart, then a banker among five suits. The plain pistol, drawn
    // where it is heard, brings the yard down on the bot; the silenced one, fired from where nobody notices it and no
    // one who sees the fall can see the shooter, leaves the whole job undone by a single hunt, and so does the plain
    // one alone, fired from beyond the reach of its report, as before the barge sells the silenced one.
    [Theory]
    [InlineData(true, "pistolSilenced")]
    [InlineData(false, "pistolSilenced")]
    [InlineData(true, "pistol")]
    public void FellingEveryoneUnseenEarnsRoninja(bool killsUnseen, string quietest)
    {
        using var game = Playtest.InRange().Arm(quietest, 60).Arm("pistol", 60);
        PlayerReactions.current!.godMode = true;
        (game.Bot.KillsUnseen, game.Bot.LeavesNobodyStanding) = (killsUnseen, true);
        RangeHideout.Start();
        game.Run(1);
        MissionManager.activeMissionDetails!.canGetNinja = true;

        game.Bot.FinishMission();

        var missions = MissionManager.manager!;
        Assert.True(missions.checkIfMissionWithIdIsRonined(RangeHideout.Id), "somebody left standing");
        Assert.Equal(killsUnseen, missions.checkIfMissionWithIdIsNinjad(RangeHideout.Id));
        Assert.Equal(killsUnseen, missions.checkIfMissionWithIdIsRoninjad(RangeHideout.Id));
    }

    // Seen by the whole hideout at the start, the first try loses its Ninja; from the success screen the bot plays the
    // job again, as a player may for a grade, and the quiet second try earns it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ItPlaysAJobAgainForTheGradeItMissed(int replays)
    {
        using var game = Playtest.InRange().Arm("pistolSilenced", 200).Arm("pistol", 200);
        PlayerReactions.current!.godMode = true;
        (game.Bot.KillsUnseen, game.Bot.LeavesNobodyStanding, game.Bot.Replays) = (true, true, replays);
        RangeHideout.Start();
        game.Run(1);
        var missions = MissionManager.manager!;
        missions.getMissionForMissionId(RangeHideout.Id)!.canGetNinja = true;
        MissionManager.activeMissionDetails!.canGetNinja = true;
        foreach (var brain in Stage.FindAll<AgentEnforcerBallistics>())
            brain.setHunting(game.Player.Object);

        game.Bot.FinishMission();

        Assert.Equal(1 + replays, missions.getNumberOfTimesMissionCompleted(RangeHideout.Id));
        Assert.Equal(replays > 0, missions.checkIfMissionWithIdIsNinjad(RangeHideout.Id));
        Assert.False(MissionUpdate.completeShowing);
    }

    // A job played again begins where the player stands. The first try loses its Ninja in the crew's ground, and on the
    // replay the crew take their posts again round the bot where the last of them fell, set on it during the call and
    // go down to it before the call is over. The success screen stops the game, and the call waits under it: in Alms
    // Race on its key, with the police still set on the bot from the try before, where the key carries the call on and
    // passes the screen too, and that try is seen out; in Early Booking in the middle of a line, where the screen is
    // left as after any job.
    [Theory]
    [InlineData(1, 307, "arm pistol 200", "travel TempleCourt; provoke")]
    [InlineData(
        8,
        309,
        "arm crapRifle 300; arm sniper 20; arm silencedSniper 20; arm pistol 585",
        "travel 135,3,170; spot"
    )]
    public void ItSeesOutAReplayWonDuringTheCall(int seed, int id, string gear, string seen)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ninja true; replays 1
            offer {id}
            {gear}; arm pistolSilenced
            tap F; wait 1; read; wait 1; click "Take the job"; wait 0.5
            {seen}; finish
            """
        );

        Assert.Equal(2, MissionManager.manager!.getNumberOfTimesMissionCompleted(id));
        Assert.False(MissionUpdate.completeShowing);
    }

    // The police stay after a player from the job in which he roused them into the next: a response team still on the
    // streets when he takes a job is after him in it, as one set on the bot in Alms Race was when it came to Loose
    // Leaf. A bot after Ninja shakes them off before it takes the job; one that plays for no grade takes it with them
    // about it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItShakesOffThePoliceBeforeItTakesAJobForNinja(bool killsUnseen)
    {
        const int AlmsRace = 307;
        using var script = new ScriptRunner();
        script.Run($"ninja {killsUnseen}");
        var game = script.Game.StartWhereOffered(AlmsRace);
        WantedSystem.shared!.addWantedPoints(WantedSystem.PointsForPolice * 2);
        game.RunUntil(() => WantedSystem.shared!.currentResponseTeam != null, 12);

        script.Run($"""offer {AlmsRace}; tap F; wait 1; read; wait 1; click "Take the job"; wait 0.5""");

        Assert.Equal(AlmsRace, MissionManager.activeMissionDetails.OrNull()?.missionId);
        Assert.Equal(!killsUnseen, MissionPlayer.IsHuntedOrWanted);
    }

    // The way up to a job's agent is cut short to a few steps from where the job begins, which may be among the police
    // on their round, but the walk from the last job is not: in the grade run the last kill of the job before left the
    // silenced pistol out as two beat cops by the temple gate saw the bot put down beside them, they turned on it, and
    // it felled both on its way to Alms Race's agent, with a response team sent before the job began. A player's gun
    // is long back on the belt when he comes up the street; so is the bot's.
    [Theory]
    [InlineData("pistolSilenced")]
    [InlineData("rifle")]
    public void ItComesToAJobsAgentWithTheGunOfItsLastShotPutAway(string drawn)
    {
        const int AlmsRace = 307;
        using var script = new ScriptRunner();
        script.Run("ninja true");
        var game = script.Game.StartWhereOffered(AlmsRace);
        var start = MissionManager.manager!.getMissionForMissionId(AlmsRace)!.defaultSpawnObject!.Position;
        var officers = new[] { new Vector3(1.5f, 0, 0.8f), new Vector3(-2.5f, 0, 2.4f) }
            .Select(off => game.Spawn(Agents.Of(Faction.Police), start + off, (-off).Yaw))
            .ToList();
        // A shot at the ground leaves the gun out for a few seconds, as the last kill of a job does.
        game.Arm(drawn, 60).AimAt(game.Player.Position + new Vector3(4, 0, 0)).Fire().StopAiming();
        Assert.Equal((drawn, false), (game.Belt.selectedWeapon.weaponName, game.Belt.weaponHolstered));

        script.Run($"offer {AlmsRace}");

        Assert.Equal(
            (0, 0),
            (officers.Count(officer => officer.IsDown), officers.Count(officer => officer.ballistics.isHunting))
        );
        Assert.False(MissionPlayer.IsHuntedOrWanted);
    }

    // Twin Punks come to with half a jacket's juice, as the run of every mission for its grades comes to it: the jacket
    // put on by the coffee machine ran dry at the benches, in the lookouts' court, and one saw the bot there. A bot after
    // Ninja fills up at the station beside the jacket first, and at one by the court before the juice runs short of the
    // walk to it.
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void ItKeepsTheJacketsJuiceUpThroughTheTwinsCourt(int seed)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ronin true; ninja true; replays 0
            begin 18
            arm pistol 60; arm pistolSilenced
            set PlayerJuice.current.currentJuice 162
            read; travel -132,0,17; wear Punks
            finish
            """
        );

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsNinjad(18), "seen in the court");
    }

    // The jacket run dry far off the court, as at a spot for the sniper across the canal, the bot walked back into the
    // court without it and a lookout's cone filled: it fills up and puts it on again as it comes back.
    [Fact]
    public void ItPutsTheJacketOnAgainBeforeItStepsBackOntoTheTwinsCourt()
    {
        using var script = new ScriptRunner();
        script.Run(
            """
            seed 2
            ninja true; replays 0
            begin 18
            arm pistol 60; arm pistolSilenced
            read; travel -132,0,17; wear Punks
            travel -165,0,62; set PlayerJuice.current.currentJuice 0; wait 1
            expect PlayerClothing.current.currentOutfitId == 0
            objective 0
            """
        );

        Assert.Equal((int)Faction.Punks, PlayerClothing.current!.currentOutfitId);
    }

    // The success screen takes the controls, and the wheel opens under no other screen: the bot leaves the choice of a
    // weapon to its next turn, which finds the job done, rather than wait under the screen for a rifle that never comes.
    [Fact]
    public void ItLeavesTheWheelShutUnderTheSuccessScreen()
    {
        using var game = Playtest.InRange().Arm("crapRifle", 100).Arm("pistol", 60);
        RangeHideout.Start();
        game.Run(1);
        MissionUpdate.shared!.finishMission();
        game.Run(0.5f);

        game.Bot.Choose(WeaponType.rifle);

        Assert.True(MissionUpdate.completeShowing);
        Assert.False(WeaponWheelCanvas.isShowing);
        Assert.Equal(WeaponType.pistol, game.Belt.holsteredWeaponType);
    }

    // The silenced pistol fires the plain pistol's rounds. Set on with it in hand, a bot after Ninja fights with the
    // rifle and keeps every round for the quiet kills of the jobs to come; with only the pistols loaded it has no
    // other gun to fight with, and one who plays for no grade fights with what is in hand. The sniper stands in for
    // the rifle only against one still some way off: a wave that closed in on a bot at its checkpoint cut it down
    // again and again between two of the sniper's slow shots.
    [Theory]
    [InlineData(true, "crapRifle", 12, true)]
    [InlineData(true, null, 12, false)]
    [InlineData(false, "crapRifle", 12, false)]
    [InlineData(true, "sniper", 25, true)]
    [InlineData(true, "sniper", 4, false)]
    public void ItKeepsThePistolRoundsForTheQuietKills(bool killsUnseen, string? otherGun, float metres, bool kept)
    {
        using var game = Playtest.InRange();
        if (otherGun != null)
            game.Arm(otherGun, 200);
        game.Arm("pistolSilenced", 30);
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = killsUnseen;
        var gunman = game.Spawn(Agents.Of(Faction.Punks, "pistol"), RangeScene.Start + new Vector3(0, 0, metres));
        gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);

        game.Bot.Fight(60);

        Assert.True(gunman.IsDown);
        var rounds = game.Belt.getAmmoOfType(WeaponType.pistol);
        Assert.Equal(kept, rounds == 30);
    }

    // Jobs whose last objective the hunt for Ronin could spoil. Loose Leaf's runner strolls between two monks, and a
    // round at either, fired across him, takes him first and ends the job with them standing: the bot waits for a line
    // clear of him, as he never shoots back. Small Print's runner walks the tower's forecourt amid four suits, and a
    // round fired from the foot of its steps while the cursor's firing point still trailed over his way took him. Home
    // Turf's punks must meet the Goons before they go down, and their going ends the job: the bot lets them chase it
    // onto the Goons, fells the Goons, and the punks last.
    [Theory]
    [InlineData(308)]
    [InlineData(314)]
    [InlineData(104)]
    public void ItLeavesNobodyStandingWithoutSpoilingTheJob(int id)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            ronin true
            include playtests/missions/{id}.play
            """
        );

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsRonined(id), "somebody left standing");
        Assert.Equal(0, script.Game.Bot.Deaths);
    }

    // Home Turf taken at the terminal after Low Tide, with a gunman's belt from a long game behind it: the Goons are to
    // fall while the punks the bot leads onto them still stand. Led on from the punks' hangout, as the grade run does,
    // the Goons come out after the bot ahead of the punks, and a bot that held its fire on them until the two gangs met
    // had them all standing there, where they felled the punks before it had felled them, and the job ended. Played
    // again, the job begins where the bot stands, beside the Goons' yard: a bot after Ronin goes back to the punks,
    // lets them see it a few metres on the Goons' side of them, and holds its fire on them until they have met the
    // Goons, as it had not. A shot at the punks from beside the yard set both gangs on it at once, and the Goons felled
    // the punks before it had felled the Goons; a fight picked from the punks' side and fought left them down before
    // they had met the Goons, and the job failed.
    [Theory]
    [InlineData("fights false; travel 114,0,-143; objective 0; travel 150,0,-148; fights true")]
    [InlineData("place 151,0,-153.9")]
    public void ItFellsTheRivalsBeforeTheGangItLeadsOntoThem(string start)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed 1
            ronin true
            include playtests/missions/103.play
            arm rifle 570
            arm pistol 481
            begin 104; read
            {start}
            finish
            """
        );

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsRonined(104), "somebody left standing");
    }

    // Home Turf as the grade run plays it, with the belt a long game brings there and the silenced pistol in hand: the
    // fight with the punks is picked without a single one of them felled, and the Goons fall before the punks do. The
    // shot at their leader that picked it felled him or one of his men on every draw, and a man short they went down to
    // the Goons before the bot had felled the Goons, as in the grade run. A louder gun picked it from the sniper's
    // report, which the Goons heard as well: they hunted the bot with the punks, and the job ended with some standing.
    // Picked from eight metres, the bot was still on its way when the gangs met, and the Goons felled all the punks
    // before it had felled them on the last two draws.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(14)]
    public void ItPicksTheFightWithAGangItLeadsOnWithoutFellingAnyOfThem(int seed)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ronin true
            include playtests/missions/103.play
            arm rifle 852
            arm pistol 525
            arm pistolSilenced
            begin 104; read
            fights false
            """
        );
        var punks = MissionManager.ActiveMission!.Require<S_4_MissionActions>().punkSpawner;
        var gang = punks.activeGangGroup!.Members.Count;

        script.Run("travel 114,0,-143; objective 0; wait 0.5"); // the round that picked it still flies as the leader turns
        Assert.Equal(gang, punks.activeGangGroup!.Members.Count);

        script.Run("travel 150,0,-148; fights true; finish");
        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsRonined(104), "somebody left standing");
    }

    // Two falls in the hunt for Ronin and the bot lets the rest be, as a player who will not throw the job away; a fall
    // before the last objective is none of them. In Counter-Logic a fall in the hunt sent the player back to the
    // checkpoint before the tank, and a fall to the tank after it counted as the hunt's second: the bot lifted the core
    // with goons standing. Here, nothing else hurting it, it falls once in the hunt and once to the tank. The goons are
    // set on it and the tank wrecked for it, so that they still hunt it when the tank goes down, and the wreck's
    // checkpoint is made to wait for a calm that never comes, as the yard's did once and a checkpoint before another
    // job's last objective may, whomever the bot would have felled first.
    [Fact]
    public void ItCountsOnlyTheFallsInTheHuntForRonin()
    {
        using var script = new ScriptRunner();
        script.Run("ronin true; begin 24; read");
        PlayerReactions.current!.godMode = true;
        var wreck = MissionManager.ActiveMission!.mission.primaryObjectives[M_24_MissionActions.WreckTheTank];
        (wreck.isCheckPoint, wreck.isAggroDependentCheckpoint) = (false, true);
        script.Run("travel 173,0,-160; travel 168,0,-168; wear FactoryGoons\nobjective 0");
        var (game, bot) = (script.Game, script.Game.Bot);
        foreach (var goon in MissionManager.ActiveMission!.Require<MissionAgentTracker>().agents)
            goon.ballistics.setHunting(game.Player.Object);
        var tank = Stage.FindAll<MiniTankDamage>().Single();
        while (!tank.behaviour.IsDead)
            tank.loseLife();
        void Fall()
        {
            PlayerReactions.current!.godMode = false;
            game.Die();
            PlayerReactions.current!.godMode = true;
            Record.Exception(() => bot.FinishMission(2)); // up again, and on for a while
        }
        Record.Exception(() => bot.FinishMission(1)); // the hunt begins
        Assert.Equal(2, MissionManager.ActiveMission!.activeObjective!.objectiveId);
        Assert.False(MissionManager.activeMissionDetails!.checkPointActive, "the tank's checkpoint taken");

        Fall();
        Assert.Equal(1, MissionManager.ActiveMission!.activeObjective!.objectiveId); // back to the tank
        Fall();
        bot.FinishMission();

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsRonined(24), "somebody left standing");
    }

    // The last objective of Counter-Logic is done by stepping into the core's ring on the charging bay. With the tank
    // wrecked and one goon left, across the bay from the bot and out of its rifle's reach, the way to him runs through
    // the ring: the bot goes round it, fells him, and only then lifts the core.
    [Fact]
    public void ItGoesRoundTheLastObjectivesGroundToTheOnesLeft()
    {
        using var script = new ScriptRunner();
        script.Run("ronin true; begin 24; read");
        PlayerReactions.current!.godMode = true;
        script.Run("travel 173,0,-160; travel 168,0,-168; wear FactoryGoons\nobjective 0");
        var game = script.Game;
        var tank = Stage.FindAll<MiniTankDamage>().Single();
        while (!tank.behaviour.IsDead)
            tank.loseLife();
        var goons = MissionManager.ActiveMission!.Require<MissionAgentTracker>().agents;
        var last = goons.MaxBy(goon => goon.Position.X)!;
        foreach (var goon in goons.Where(goon => goon != last))
            goon.reactions.generalRagdollAgent(withRandomForce: false);
        last.Object.Parent!.Position = new(163, 0, -187);
        game.Place(new(136, 0, -187));
        game.Bot.FinishObjective(1, seconds: 10);

        game.Bot.FinishMission();

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsRonined(24), "somebody left standing");
    }

    // Counter-Logic for Ronin as the grade run plays it, from the overalls. The container that closes the tank's aisle
    // is a job's cover, which the mesh does not know: on these draws the last goon hunted the bot from its far side,
    // both on the mesh's way through it, and the bot ran into its side until it gave up. It goes round the rows.
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(17)]
    public void ItHuntsTheLastGoonRoundTheContainerThatClosesTheTanksAisle(int seed)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ronin true
            ninja true
            begin 24; read
            arm pistol 200
            arm pistolSilenced
            travel 173,0,-160; travel 168,0,-168; wear FactoryGoons
            objective 0
            finish
            """
        );

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsRonined(24), "somebody left standing");
    }

    // Home Court after Ninja, with a long game's belt but no sniper: five bikers on the ball court below the Stacks.
    // The nearest quiet spot for one who stood by his leader came and went as the crew shifted on their feet, and the
    // bot, turned from the court's north side to a spot fifty metres south and back three times a second, stood between
    // them until its patience ran out and drew on him in the open, as in the grade run. The draws of this job that are
    // lost to a police team are another matter.
    [Fact]
    public void ItKeepsToTheSpotItChoseWhileTheCrewShiftsOnTheirFeet()
    {
        using var script = new ScriptRunner();
        script.Run(
            """
            seed 5
            ninja true
            offer 311; tap F; wait 1; read; wait 1
            arm crapRifle 300
            arm pistol 585
            arm pistolSilenced
            click "Take the job"; wait 0.5
            finish
            """
        );

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsNinjad(311), "seen");
    }

    // In Na-NO-Med the player's kill of the seller turns Bart on the player, and his hunt costs the Ninja: a bot after
    // it goes up to the terrace and fells Bart unseen in his half minute, before the kill. In the first draw the nearest
    // quiet spot at him lay four metres up where no way from the street goes, and the bot stood under it until he went
    // in at the seller.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ItFellsTheRivalWhomTheKillWouldTurnOnItFirst(int seed)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ninja true; replays 0
            begin 9; arm pistolSilenced 60; objective 0
            """
        );
        var bart = ((M_9_MissionActions)MissionManager.ActiveMission!).nemesisArm!.Require<NemesisPathing>();

        script.Game.Bot.PlayUntil(() => bart.IsDown || MissionManager.ActiveMission == null, 60);
        Assert.True(bart.IsDown && bart.behaviourLock, "Bart was not felled in his half minute");
        script.Run("finish");

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsNinjad(9), "seen");
    }

    // Jobs played alone for their grades. In Deadly Industry the foreman faces the last of his escorts from a few steps
    // and sees every spot in the pistols' reach with a line to him: the one spot for the sniper, beyond the reach at which
    // the foreman only searches, lies out past the north door across the lane's passers-by, and the way there from the
    // hall's south end runs through the gap where that escort stands. In Bart's Bargain the Clock Square's passers-by
    // cross every line to the Fishmonger, and the spots at him are quiet only for moments at a time. With seed 1 the
    // lane's passers-by were in the line from the spot past the north door at every look for its first seconds with
    // that escort, and the bot, which chose the spot only once none was, ran out of patience with him on its way there.
    [Theory]
    [InlineData(27, 1, 300)]
    [InlineData(27, 2, 300)]
    [InlineData(27, 4, 300)]
    [InlineData(32, 1, 500)]
    [InlineData(32, 2, 500)]
    public void ItEarnsEveryGradeOfAJobPlayedAlone(int id, int seed, int pistolRounds)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ninja true; ronin true; replays 0
            begin {id}; arm crapRifle 300; arm sniper 20; arm pistol {pistolRounds}; arm pistolSilenced 0; read
            finish
            """
        );

        var missions = MissionManager.manager!;
        Assert.True(missions.checkIfMissionWithIdIsNinjad(id), "seen");
        if (missions.getMissionForMissionId(id)!.canGetRonin)
            Assert.True(missions.checkIfMissionWithIdIsRonined(id), "somebody left standing");
    }

    // Choke Point's toll-keepers stand in pairs behind their barricades, and each of the nearest pair fell in his
    // fellow's sight from every spot the bot could reach. A bot after Ninja fells first one it has a quiet spot for,
    // as the far one of that pair, whom his fellow faces away from, from the ring road; it waited on the nearest until
    // its patience ran out and fought them in the open.
    [Fact]
    public void ItFellsFirstOneItHasAQuietSpotFor()
    {
        using var script = new ScriptRunner();
        script.Run(
            """
            seed 4
            ninja true; replays 0
            begin 22; read; arm pistolSilenced 60
            finish
            """
        );

        Assert.True(MissionManager.manager!.checkIfMissionWithIdIsNinjad(22), "seen");
    }

    // A guard who comes upon a body on the ground his squad keeps sets his leader on whoever stands on it, though
    // nobody saw the shot nor stood near enough to be blamed: a bot after Ninja steps off that ground to fell one of
    // them, as it had not in the twins' court, where it shot an escort from just inside the edge and both twins turned
    // on it. The one felled faces away from the bot; his fellow, ten metres off him and too far from the bot to see it,
    // faces him. Off the ground from the start, the bot fires from where it stands.
    // The squad may join the ground's guards only as the bot's first round leaves the muzzle, as the twins and their
    // escorts join the court's guards a few seconds after the player reaches the benches.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ItFellsAGuardOfGuardedGroundFromOffIt(bool onTheGround, bool joinsOnTheFirstRound)
    {
        var start = RangeScene.Start;
        var (felled, finder) = (start + new Vector3(0, 0, 14), start + new Vector3(9, 0, 20));
        var ground = new Lot(start.X - 20, onTheGround ? start.Z - 2 : start.Z + 8, start.X + 20, start.Z + 28);
        using var game = WithSquad(
            joinsOnTheFirstRound ? null : ground,
            (start + new Vector3(4, 0, 26), 0),
            (felled, (felled - start).Yaw),
            (finder, (felled - finder).Yaw)
        );
        if (joinsOnTheFirstRound)
        {
            var area = RestrictedAreas
                .Over(ground, ground: 0)
                .Instantiate(Vector3.Zero, Quaternion.Identity)
                .Require<RestrictedArea>();
            var rounds = game.Belt.getAmmoOfType(WeaponType.pistol);
            new Template("Joining")
                .With(
                    new WhenItHolds
                    {
                        Condition = () => game.Belt.getAmmoOfType(WeaponType.pistol) < rounds,
                        Then = () =>
                            Stage
                                .FindAll<BodyGuardPathing>()
                                .ForEach(guard => area.addGuardToArea(guard.Object.Parent!)),
                    }
                )
                .Instantiate(Vector3.Zero, Quaternion.Identity);
        }
        game.RunFrames(2);

        game.Bot.Kill(NearestTo(felled).Object, 25);
        game.Run(3);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // A guard of guarded ground who searches, as one does who has turned to a body, sets his boss on an intruder he
    // faces within twelve metres, line or no line: a bot after Ninja keeps out of his reach on its way to a shot at
    // another, as it had not in the monks' tea house, where the leader stood below it behind a wall. The nearest spot
    // for the shot lies in front of him, behind a wall of his own; the bot starts just beyond his reach. One who does
    // not search sees nobody through the wall.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItKeepsOutOfTheReachOfASearchingGuard(bool searching)
    {
        var start = RangeScene.Start;
        var (felled, searcher) = (start + new Vector3(0, 0, 24), start + new Vector3(11, 0, 7));
        using var game = WithSquad(
            new Lot(start.X - 30, start.Z - 10, start.X + 30, start.Z + 40),
            (start + new Vector3(-4, 0, 34), 0),
            (felled, 0),
            (searcher, 270)
        );
        new Template("Wall")
            .With(new BoxCollider { Size = new(0.3f, 3, 8), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
            .Instantiate(searcher + new Vector3(-1.5f, 0, 0), Quaternion.Identity);
        game.RunFrames(2);
        var watch = NearestTo(searcher);
        (watch.ballistics.isSearching, watch.agent.Enabled) = (searching, false); // he searches from where he stands

        game.Bot.Kill(NearestTo(felled).Object, 25);
        game.Run(2);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // A guard of guarded ground whose cone sees the bot sets his boss on it once the cone fills, two seconds on: a bot
    // after Ninja that waits for a clean shot steps back out of his reach, as it had not on the mountain's middle
    // ledge, where it stood in a guard's cone, short of the spot for its shot. The one to be felled faces away, a
    // fellow of his watches him, so no shot is clean, and a third guard stands ten metres from the bot: facing it, or
    // facing away.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItStepsBackOutOfTheConeOfAGuardWhoSeesIt(bool facingTheBot)
    {
        var start = RangeScene.Start;
        var (felled, fellow) = (start + new Vector3(0, 0, 14), start + new Vector3(4, 0, 19));
        using var game = WithSquad(
            new Lot(start.X - 25, start.Z - 25, start.X + 30, start.Z + 40),
            (start + new Vector3(-6, 0, 36), 0),
            (felled, 0),
            (fellow, (felled - fellow).Yaw),
            (start + new Vector3(10.5f, 0, 0), facingTheBot ? 270 : 90)
        );
        game.RunFrames(2);

        var gotNowhere = Record.Exception(() => game.Bot.Kill(NearestTo(felled).Object, 10));

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
        Assert.IsType<PlaytestException>(gotNowhere); // it waits on for a clean shot
    }

    // The bot plans its way over guarded ground on whole-metre squares, reckoning what a guard sees of each from its
    // middle, and nothing of one whose middle is too near a wall to stand on. Where its plan has it hidden it waits
    // for the way ahead to clear; a bot after Ninja whose guard's cone sees it all the same goes on, as it had not on
    // the temple's terrace, where it stood by a pillar that hid the middle of its square from a monk but not the bot,
    // or so near a wall that its square counted as no room to stand, and waited there until the cone filled. Here a
    // guard faces the bot eleven metres off, just within his sight, and a wall stands off the line between them, half
    // a metre from the middle of the bot's square; the way on leads straight away from him.
    [Fact]
    public void ItGoesOnFromWhereItsPlanMissesTheGazeThatSeesIt()
    {
        var start = RangeScene.Start + new Vector3(0.2f, 0, 0.2f);
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        RangeHideout.Start();
        var ground = new Lot(start.X - 20, start.Z - 20, start.X + 20, start.Z + 20);
        var punk = new Enforcer(Faction.Punks);
        RestrictedAreas
            .Over(
                ground,
                ground: 0,
                Groups.Squad(
                    punk.Standing(start + new Vector3(-15, 0, 15), 0),
                    punk.Standing(start + new Vector3(0, 0, 11), 180)
                )
            )
            .Instantiate(Vector3.Zero, Quaternion.Identity, MissionManager.activeMissionDetails!.Object);
        game.Place(start);
        var middle = new Vector3(
            MathF.Floor(start.X - ground.West) + 0.5f + ground.West,
            0,
            MathF.Floor(start.Z - ground.South) + 0.5f + ground.South
        );
        new Template("Wall")
            .With(new BoxCollider { Size = new(0.3f, 3, 2), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
            .Instantiate(middle + new Vector3(0.65f, 0, 0), Quaternion.Identity);
        game.RunFrames(2);

        game.Bot.Travel(start + new Vector3(0, 0, -6), 20);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // The bike knocks down whoever it meets above eight metres a second, and each passer-by it fells brings the police
    // nearer: a bot after Ninja eases off for one who stands in its way, as it had not on Bouquet, where it rode down
    // four in the market square and had a response team on it before the cathedral. One who plays for no grade rides
    // on through him. Here a bystander stands twenty metres up the way of a bike ridden from the start. One who is
    // still in its way but hurrying out of it, as the crowd steps off the bike's way, it rides on past at speed: rolling
    // for each of those carried the delivery's bike past its turns, and the clock ran out.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ItEasesOffForAPasserByInTheBikesWay(bool killsUnseen, bool stepsAside)
    {
        var start = RangeScene.Start;
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = killsUnseen;
        Motorbike.Spawner(start).Instantiate();
        BikeSpawnManager.shared!.spawnBikeAtPosition(start, Quaternion.Identity);
        game.Place(start + Vector3.FromYaw(90) * 2).Run(0.5f);
        game.Tap(Key.F).Run(0.2f);
        Civilians.Bystander.Instantiate(start + new Vector3(0, 0, 20), Quaternion.Identity);
        game.Run(1);
        var passer = Stage.FindAll<AgentPathing>().MinBy(them => Vector3.Distance(them.Position, start))!;
        var watch = new Template("Watch")
            .With(new BikeWatch { passer = passer, stepsAside = stepsAside })
            .Instantiate(start, Quaternion.Identity)
            .Require<BikeWatch>();

        Record.Exception(() => game.Bot.Travel(start + new Vector3(0, 0, 40), 8)); // it rides on past the mark

        Assert.True(game.Player.onBike);
        Assert.Equal(killsUnseen, !passer.IsDown);
        Assert.Equal(stepsAside, watch.isSent);
        if (stepsAside)
            Assert.InRange(watch.slowest, BikeCollisionPart.DangerousSpeed + 1, float.MaxValue);
    }

    /// <summary>Sends the passer hurrying off the bike's way once it is near, and notes how slow it rode up to him.</summary>
    sealed class BikeWatch : Behaviour
    {
        const float SeenWithin = 10; // metres

        public AgentPathing passer = null!;
        public bool stepsAside;
        public bool isSent;
        public float slowest = float.MaxValue;
        float? sentFrom; // where he stood up the bike's way

        protected override void OnFrame()
        {
            if (BikeMovement.Ridden.OrNull() is not { } bike)
                return;
            if (stepsAside && sentFrom == null && passer.Position.Z - bike.Position.Z < SeenWithin)
                (sentFrom, isSent) = (passer.Position.Z, passer.LeaveGround(passer.Position + new Vector3(5, 0, 0)));
            if (bike.Position.Z < sentFrom)
                slowest = MathF.Min(slowest, bike.bikeBody.Velocity.Flat.Length());
        }
    }

    // Shopping after Ninja, from the game's start. The collectors stand four metres apart, and a guard so near comes
    // upon his fellow's body whichever way he faces: whichever falls first, the other searches round him. A bot that
    // went after him all the while ran out of patience as he walked back calm, and drew on him in the open (draw 1).
    // And a round flies on through whoever of the crowd it meets: fired past passers-by, the rounds at the collectors
    // and at Brown felled them by the handful, and a police team came for the bot (draw 2). Draw 3 lost its Ninja to
    // the police, and to the roused collector when the bot waited out his search but fired past passers-by. It waits
    // out his search, and holds its fire a while on a line a passer-by stands by.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ItEarnsShoppingsNinjaPastARousedCollectorAndTheCrowd(int seed)
    {
        using var script = new ScriptRunner();
        script.Run(
            $"""
            seed {seed}
            ronin true
            ninja true
            include playtests/missions/03.play
            """
        );

        Assert.True(
            MissionManager.manager!.checkIfMissionWithIdIsNinjad(3),
            $"spotted {script.Game.Bot.Spottings.GetValueOrDefault(3)}"
        );
    }

    // A round flies on into whoever stands in its way: a bot after Ninja takes no shot whose line passes by anybody
    // but the one it is for, as it had in the twins' court, where a lookout walked into the line to an escort, fell
    // in his place, and the escort, facing him, set his twin on the bot. Here a fellow of the one to be felled stands
    // on the line from the bot to him, six metres short of him, who faces the fellow; or two metres to one side of it.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ItTakesNoShotThatPassesByAnother(float fellowAside)
    {
        var start = RangeScene.Start;
        var (felled, fellow) = (start + new Vector3(0, 0, 14), start + new Vector3(fellowAside, 0, 8));
        using var game = WithSquad(
            null,
            (start + new Vector3(-6, 0, 36), 0),
            (felled, (fellow - felled).Yaw),
            (fellow, 90)
        );
        game.RunFrames(2);
        var bystander = NearestTo(fellow);

        game.Bot.Kill(NearestTo(felled).Object, 25);
        game.Run(3);

        Assert.False(bystander.IsDown, "the round took the fellow");
        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // A pane that stops rounds where the line from the eye runs clear, as the ledge above did the bot's rounds at the
    // mountain's middle ledge, where it spent forty on it beside a leader who never turned: a bot after Ninja that has
    // fired a few from its quiet spot at one still standing unwary takes another spot for the shot.
    [Fact]
    public void ItTakesAnotherSpotWhenItsQuietRoundsStrikeSomethingOnTheWay()
    {
        var start = RangeScene.Start;
        var felled = start + new Vector3(0, 0, 14);
        using var game = WithSquad(null, (start + new Vector3(-6, 0, 36), 0), (felled, 0));
        new Template("Pane")
            .With(new BoxCollider { Size = new(3, 3, 0.2f), Center = Vector3.Up * 1.5f }, Layer.Default)
            .Instantiate(start + new Vector3(0, 0, 4), Quaternion.Identity);
        game.RunFrames(2);
        var victim = NearestTo(felled);

        game.Bot.Kill(victim.Object, 25);
        game.Run(2);

        Assert.True(victim.IsDown);
        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // A boss whose guards turned to a body stays alerted until they stand down, and a squad that falls in its search
    // never does: a bot on its way across the ground keeps out of the sight of the guards whose boss is yet to be
    // alerted, rather than take the open way past them. Here the job's guarded ground holds two squads; one guard of
    // the second stands beside the straight way across, facing it. The first squad's boss is alerted, as such a search
    // leaves him, or is not. The way round behind that guard passes within his reach, where he is on the bot as soon
    // as he turns his head.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ItSneaksPastTheBossesStillUnalerted(bool otherBossAlerted)
    {
        var start = RangeScene.Start;
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        RangeHideout.Start();
        var punk = new Enforcer(Faction.Punks);
        var (alerted, unalerted) = (
            Groups.Squad(
                punk.Standing(start + new Vector3(-18, 0, 30), 270),
                punk.Standing(start + new Vector3(-18, 0, 26), 270)
            ),
            Groups.Squad(
                punk.Standing(start + new Vector3(16, 0, 30), 90),
                punk.Standing(start + new Vector3(7, 0, 14), 270)
            )
        );
        RestrictedAreas
            .Over(new Lot(start.X - 20, start.Z + 2, start.X + 20, start.Z + 32), ground: 0, alerted, unalerted)
            .Instantiate(Vector3.Zero, Quaternion.Identity, MissionManager.activeMissionDetails!.Object);
        game.RunFrames(2);
        var area = Stage.FindAll<RestrictedArea>().Single();
        if (otherBossAlerted)
            area.guardsAlertedPerBoss[NearestTo(start + new Vector3(-18, 0, 30)).targetsPathing!] = true;

        game.Bot.Travel(start + new Vector3(0, 0, 28), 40);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // Close by, a lookout on his round is on an intruder as soon as he faces him, with no gaze to fill: a bot on its
    // way across the ground gives one who walks its way a wide berth, as it had not in the twins' court, where a
    // lookout rounded his corner toward it and it took the step past his nose for no worse than a step through his
    // gaze. Here the way lies straight across his round, a few steps ahead of him as he walks toward it, and the bot
    // stands just beside his round.
    [Theory]
    [InlineData(2, 2.3f)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void ItGivesALookoutWhoWalksItsWayAWideBerth(float ahead, float aside)
    {
        var round = RangeScene.Start + new Vector3(aside, 0, 0);
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        RangeHideout.Start();
        var punk = new Enforcer(Faction.Punks);
        RestrictedAreas
            .Over(
                new Lot(round.X - 30, round.Z - 20, round.X + 2, round.Z + 10),
                ground: 0,
                Groups.Squad(
                    punk.Standing(round + new Vector3(-25, 0, -18), 0),
                    punk.Walking(round + new Vector3(0, 0, ahead), round + new Vector3(0, 0, -15))
                )
            )
            .Instantiate(Vector3.Zero, Quaternion.Identity, MissionManager.activeMissionDetails!.Object);
        game.RunFrames(2);

        game.Bot.Travel(round + new Vector3(6, 0, 0), 40);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // A gallery over open ground, up a ramp from the start, with a guard at its far end who looks down it until he
    // turns away over the ground, so many seconds on: a bot after Ninja plans its way on the gallery's floor, as it had
    // not on the mountain, where its grid held only the ground below a ledge, which the ledge hid from the guard on it.
    // Once it stands beside him, he looks down the gallery again, and on its way back it waits for him anew, its
    // patience whole, where before it had spent most of it on the way up and went on in his sight.
    [Theory]
    [InlineData(15, 0)]
    [InlineData(30, 30)]
    public void ItWaitsOnAGalleryOverOpenGroundForItsGuardToTurnAway(float firstWait, float waitToGoBack)
    {
        var start = RangeScene.Start;
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        RangeHideout.Start();
        new Template("Gallery")
            .With(new BoxCollider { Size = new(10, 0.3f, 24) }, Layer.WorldCollider)
            .Instantiate(start + new Vector3(-9, 2.85f, 12), Quaternion.Identity);
        new Template("Ramp")
            .With(new BoxCollider { Size = new(8, 0.4f, 10.6f) }, Layer.WorldCollider)
            .Instantiate(start + new Vector3(-8, 1.31f, -4.94f), Quaternion.Euler(-16.7f, 0, 0));
        new Template("Navigation")
            .With(new NavSurface { Layers = Layer.WorldCollider | Layer.LowWallCollider })
            .Instantiate();
        var (post, beside) = (start + new Vector3(-9.5f, 3, 22), start + new Vector3(-4.8f, 3, 22));
        var punk = new Enforcer(Faction.Punks);
        RestrictedAreas
            .Over(
                new Lot(start.X - 16, start.Z - 16, start.X + 14, start.Z + 32),
                ground: 0,
                Groups.Squad(punk.Standing(start + new Vector3(10, 0, 28), 0), punk.Standing(post, 180))
            )
            .Instantiate(Vector3.Zero, Quaternion.Identity, MissionManager.activeMissionDetails!.Object);
        game.RunFrames(2);
        var guard = (BodyGuardPathingStanding)NearestTo(post);
        var area = Stage.FindAll<RestrictedArea>().Single();
        var seenAt = new List<Vector3>();
        new Template("Gaze")
            .Instantiate()
            .Add(
                new WhenItHolds
                {
                    Condition = () => area.closeGuardCones.Count > 0,
                    Then = () => seenAt.Add(game.Player.Position),
                }
            );

        TurnAfter(firstWait, 0);
        game.Bot.Travel(beside, 60);
        if (waitToGoBack > 0)
        {
            Turn(180);
            TurnAfter(waitToGoBack, 0);
            game.Bot.Travel(start, 60);
        }

        Assert.Empty(seenAt);
        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());

        void Turn(float yaw) =>
            (guard.facingRotation, guard.Rotation) = (Quaternion.Euler(0, yaw, 0), Quaternion.Euler(0, yaw, 0));

        void TurnAfter(float seconds, float yaw)
        {
            var at = Clock.Time + seconds;
            new Template("Turn")
                .With(new WhenItHolds { Condition = () => Clock.Time >= at, Then = () => Turn(yaw) })
                .Instantiate();
        }
    }

    // Two guards inside a doorway, ten metres apart, face it; the lines to each through the doorway come from the other's
    // side, and the bot starts halfway between. A bot after Ninja keeps to the one it has begun to stalk, as it had
    // not at the factory's west doors, where each step toward one's spot made the other the nearer, and it went to and
    // fro until its patience ran out and it fought them both in the open.
    [Fact]
    public void ItKeepsToTheOneItStalks()
    {
        var start = RangeScene.Start;
        using var game = Playtest.InRange().Arm("pistolSilenced", 60);
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        var punk = new Enforcer(Faction.Punks);
        RangeHideout.Start(
            Groups.ToClear(
                punk.Standing(start + new Vector3(10, 0, 5), 270),
                punk.Standing(start + new Vector3(10, 0, -5), 270)
            )
        );
        foreach (float side in (float[])[1, -1])
            new Template("Wall")
                .With(new BoxCollider { Size = new(0.3f, 3, 14), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
                .Instantiate(start + new Vector3(5, 0, side * 8.5f), Quaternion.Identity);
        game.Run(1);
        MissionManager.activeMissionDetails!.canGetNinja = true;

        game.Bot.FinishObjective(0, 40);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
        Assert.True(MissionManager.activeMissionDetails!.ninjaAchieved, "seen");
    }

    // The nearest guard stands walled in where no line reaches him, and five others stand unwary about the yard: a bot
    // after Ninja waits on him a while for a spot, fells the others meanwhile, and then waits on him again with its
    // patience as it left it, rather than go for him in the open, as it had when the time it gave the others ran on
    // his patience too.
    [Fact]
    public void ItsPatienceWithOneRunsOnlyWhileItStalksHim()
    {
        const float QuietBubble = 9; // where he notices a drawn pistol
        var start = RangeScene.Start;
        using var game = Playtest.InRange().Arm("pistolSilenced", 60);
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        var punk = new Enforcer(Faction.Punks);
        var walled = start + new Vector3(10, 0, 0);
        Vector3[] others = [new(-25, 0, -25), new(-25, 0, 20), new(25, 0, -25), new(0, 0, -30), new(25, 0, 22)];
        RangeHideout.Start(
            Groups.ToClear([
                punk.Standing(walled, 270),
                .. others.Select(other => punk.Standing(start + other, other.Yaw)),
            ])
        );
        foreach (
            var (x, z, width, depth) in ((float, float, float, float)[])
                [(2, 0, 0.3f, 4.3f), (-2, 0, 0.3f, 4.3f), (0, 2, 4.3f, 0.3f), (0, -2, 4.3f, 0.3f)]
        )
            new Template("Wall")
                .With(new BoxCollider { Size = new(width, 3, depth), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
                .Instantiate(walled + new Vector3(x, 0, z), Quaternion.Identity);
        game.Run(1);
        MissionManager.activeMissionDetails!.canGetNinja = true;
        var unwary = others.Select(other => NearestTo(start + other)).ToList();
        game.Bot.PlayUntil(() => unwary.TrueForAll(guard => guard.IsDown), 60);
        var nearest = float.PositiveInfinity;
        game.FrameRan += () => nearest = MathF.Min(nearest, Vector3.Distance(game.Player.Position, walled));

        var waitedFrom = Clock.Time;
        game.Bot.PlayUntil(() => Clock.Time > waitedFrom + 8, 20);

        Assert.True(nearest > QuietBubble, $"it went up to him in the open, {nearest:0.0} m off");
        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
    }

    // The range for a bot after Ninja that nothing hurts, the silenced pistol in hand, and a squad of punks, keeping a
    // lot of it where one is given, each standing where he is put and facing the way given: the first is their leader.
    static Playtest WithSquad(Lot? guarded, params (Vector3 At, float Yaw)[] punks)
    {
        var game = Playtest.InRange().Arm("pistolSilenced", 60);
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        var punk = new Enforcer(Faction.Punks);
        var squad = Groups.Squad([.. punks.Select(place => punk.Standing(place.At, place.Yaw))]);
        var placed = guarded is { } lot ? RestrictedAreas.Over(lot, ground: 0, squad) : squad;
        placed.Instantiate(Vector3.Zero, Quaternion.Identity);
        return game;
    }

    /// <summary>Does something once, on the first frame that a condition holds.</summary>
    sealed class WhenItHolds : Behaviour
    {
        public Func<bool> Condition = () => false;
        public Action Then = () => { };

        protected override void OnFrame()
        {
            if (!Condition())
                return;
            Then();
            Object.Destroy();
        }
    }

    static BodyGuardPathing NearestTo(Vector3 point) =>
        Stage.FindAll<BodyGuardPathing>().MinBy(guard => Vector3.Distance(guard.Position, point))!;

    // A guard who sees a fellow fall goes after a killer within fifty metres of the body and only searches for one
    // further off. A leader who faces his escort from a few steps behind, as the collector on Choke Point does, sees
    // every spot in the silenced pistol's reach that has a line to the escort: a bot after Ninja with a sniper on its
    // belt fells the escort from beyond fifty, with either sniper, the plain one's report unheard that far off, rather
    // than wait out its patience and fell him in the leader's sight. A barricade just before the leader on the bot's
    // side hides it from his chest but not from his eyes, which look over it, as a toll-keeper's on Choke Point did.
    [Theory]
    [InlineData("sniper", false)]
    [InlineData("silencedSniper", false)]
    [InlineData("sniper", true)]
    public void ItFellsAWatchedGuardWithTheSniperFromBeyondHisFellowsChase(string sniper, bool barricaded)
    {
        using var game = Playtest.InRange().Arm("pistolSilenced", 60).Arm(sniper, 10);
        PlayerReactions.current!.godMode = true;
        game.Bot.KillsUnseen = true;
        var punk = new Enforcer(Faction.Punks);
        var felled = RangeScene.Start + new Vector3(0, 0, 20);
        var leader = felled + new Vector3(2.6f, 0, 0);
        Groups
            .Squad(punk.Standing(leader, (felled - leader).Yaw), punk.Standing(felled, yaw: 0))
            .Instantiate(Vector3.Zero, Quaternion.Identity);
        if (barricaded)
            new Template("Barricade")
                .With(new BoxCollider { Center = Vector3.Up * 0.6f, Size = new(4, 1.2f, 1) }, Layer.LowWallCollider)
                .Instantiate(leader + new Vector3(0.5f, 0, -1.6f), Quaternion.Identity);
        game.RunFrames(2);

        game.Bot.Kill(NearestTo(felled).Object, 60);
        game.Run(3);

        Assert.Equal(0, PlayerAggroManager.manager!.getTotalAggroers());
        Assert.True(Vector3.Distance(game.Player.Position, felled) > 50, "felled from within the leader's chase");
    }

    // A pane that stops rounds where the line from the eye runs clear, as the corner of the factory's doors did: a bot
    // after Ninja that has spent a magazine's worth from one spot on one still standing steps on and fires from
    // another, rather than empty its belt into the pane; one that plays for no grade fires on from where it stands.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ItStepsOnWhenItsRoundsStrikeSomethingOnTheWay(bool killsUnseen, bool felled)
    {
        using var game = Playtest.InRange().Arm("crapRifle", 300);
        PlayerReactions.current!.godMode = true;
        (game.Bot.KillsUnseen, game.Bot.Dodges) = (killsUnseen, false);
        var gunman = game.Spawn(Agents.Of(Faction.Punks, "pistol"), RangeScene.Start + new Vector3(0, 0, 12));
        new Template("Pane")
            .With(new BoxCollider { Size = new(3, 3, 0.2f), Center = Vector3.Up * 1.5f }, Layer.Default)
            .Instantiate(RangeScene.Start + new Vector3(0, 0, 3), Quaternion.Identity);
        game.RunFrames(2);
        gunman.Object.Require<AgentEnforcerBallistics>().setHunting(game.Player.Object);

        var gotNowhere = Record.Exception(() => game.Bot.Fight(40));

        Assert.Equal((felled, !felled), (gunman.IsDown, gotNowhere is PlaytestException));
    }
}
