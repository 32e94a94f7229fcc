/*
 * Runs a host and a client in one match on the range and checks that deaths, looks, static,
 * charging and juice come out right on both. A test takes a player's network id, acts through one
 * machine, lets the match run so that the change can travel, then reads that id's copy on each
 * machine. What is current or local depends on the machine whose block the code runs in, so ids
 * rather than objects are carried from one block to another.
 */
using Varno.Content.Story;
using Varno.Dev.Scenes.Range;
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Player.Relay;

namespace Varno.Tests.Game.Player;

public sealed class LifeMatchTests : IDisposable
{
    readonly Match match = Match.InScene(RangeScene.Name);

    public LifeMatchTests()
    {
        // The two stand ten metres apart, at z 5 and z 15, and face each other, which gives the
        // rifle case its line of fire.
        match.Host.Run(game => game.Place(new(5, 0, 5), heading: 0));
        match.Client.Run(game => game.Place(new(5, 0, 15), heading: 180));
        match.Run(1.2f);
    }

    public void Dispose() => match.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void EachMachineSeesAVictimDieOnceAndGetUp(bool hostDies, bool byBike)
    {
        // The killer is the machine that does not own the victim, so each death starts on a copy
        // and has to reach the owner.
        var (killer, victim) = hostDies ? (match.Client, match.Host) : (match.Host, match.Client);
        var id = PlayerOf(victim);
        // Each machine fills its own list from its own copy, subscribed before the hit. Frames are
        // kept instead of a count so that a failure shows when the extra death came.
        var deaths = match.FromEach(() =>
        {
            var times = new List<int>();
            Copy(id).reactions.PlayerDiedEvent += () => times.Add(Clock.Frame);
            return times;
        });

        if (byBike)
            killer.Run(game => Copy(id).reactions.hitByBike(Vector3.Zero, Vector3.Up * 5, NetClient.Player!.NetId));
        else
            killer.Run(game => game.Arm("rifle").AimAt(Copy(id).armature.Position + Vector3.Up).Fire(0.4f));
        // Both signs are awaited on all machines, since a copy could go limp while its animator
        // still drives the bones.
        match.RunUntilAll(() => Copy(id).movement.isRagdolling && !Copy(id).animator.Enabled);
        match.Run(1.2f);
        victim.Run(game => game.Click("Respawn"));
        match.RunUntilAll(() => !Copy(id).movement.isRagdolling && Copy(id).animator.Enabled).Run(1.5f);

        // Checked only after the victim is up again, so a second death raised late, or by the
        // respawn, would be counted too.
        Assert.All(deaths, times => Assert.Single(times));
        var places = match.FromEach(() => Copy(id).armature.Position);
        Assert.Near(places[0], places[1], 0.3f);
        // The copy of the other player has died and risen here as well; the current shield,
        // booster and reactions must still be those of the machine's own player.
        match.OnEach(() => Assert.True(PlayerShield.current!.IsLocalPlayer && PlayerAsset77.current!.IsLocalPlayer));
        match.OnEach(() => Assert.True(PlayerReactions.current!.Object.Parent!.Require<PlayerSync>().isLocal()));
    }

    [Fact]
    public void AnotherPlayersDeathLeavesTheLocalCallGoingOn()
    {
        var victim = PlayerOf(match.Client);
        WireChatCanvas.shared!.Play(new Talk(900).Say(StoryCast.Tycho).Call(0).Say(StoryCast.Player).End());
        match.Run(0.5f);

        // The client's player is struck through its copy on the host, where the call is playing;
        // only that copy may react.
        Copy(victim).reactions.hitByBike(Vector3.Zero, Vector3.Up * 5, NetClient.Player!.NetId);
        match.RunUntilAll(() => Copy(victim).movement.isRagdolling).Run(0.2f);

        Assert.True(WireChatCanvas.isShowing);
    }

    [Fact]
    public void LooksAndCoatsAgreeOnEveryMachineEvenOneThatJoinsLate()
    {
        foreach (var machine in match.Machines.ToArray())
        {
            var id = PlayerOf(machine);
            var before = LookOf(id);
            machine.Run(game => game.Tap(Key.LeftControl).Tap(Key.CapsLock));
            // Static covers a copy while its look changes: it must show on both machines at once
            // and be gone a second later.
            match.Settle().OnEach(() => Assert.True(Copy(id).juice.ShowsStatic));
            match.Run(1).OnEach(() => Assert.False(Copy(id).juice.ShowsStatic));
            Assert.NotEqual(before, LookOf(id));
        }
        // Taken before the join, so the latecomer is asked about the two players who changed
        // before it came.
        var players = match.Machines.Select(PlayerOf).ToArray();
        // Values far out of the ordinary are sent as the client's look; the checks below still
        // expect one and the same look on all machines, with the coat showing.
        match.Client.Run(game => game.Player.sync.overflow.SetAppearance(9999, -1, true));
        match.Join();
        // A machine that has just joined has no player yet, and the lookups need the objects to be
        // there.
        match.RunUntilAll(() => NetClient.Player != null).Run(1);

        foreach (var id in players)
        {
            Assert.Single(match.FromEach(() => LookOf(id)).Distinct());
            match.OnEach(() => Assert.True(Copy(id).clothing.coatRenderer.Enabled));
        }
    }

    [Fact]
    public void AFlatPlayerCracklesForEverybodyAndFindsAreTheFindersAlone()
    {
        var id = PlayerOf(match.Client);
        match.Client.Run(game => PlayerJuice.current!.updateJuiceBarAmount(1));
        match.Client.Run(game =>
            game.Place(Stage.Find("OutfitPad_Suits")!.Position)
                .Run(1.5f)
                .Place(Stage.Find("SkinPad_coat1")!.Position)
                .Run(1.5f)
        );

        match.OnEach(() => Assert.True(Copy(id).juice.ShowsStatic));
        // Results come host first: the client stood on both pads and owns 4 pieces in its save,
        // while the host's save holds none.
        Assert.Equal(
            [0, 4],
            match
                .FromEach(() => GameSaveManager.Instance.GetClothingInventoryStatus())
                .Select(saved => saved.ownedClothingIds.Length + saved.ownedCoatSkinIds.Length)
        );

        match.Client.Run(game => game.Place(RangeScene.Charger).Run(0.5f));
        match.OnEach(() => Assert.False(Copy(id).juice.ShowsStatic));
    }

    [Fact]
    public void AStationKeepsShowingForThePlayerWhoStaysWhenTheOtherLeaves()
    {
        // Both start nearly empty, so the client still has room to charge during the 0.6 s it
        // stays.
        match.OnEach(() => PlayerJuice.current!.updateJuiceBarAmount(1));
        match.Host.Run(game => game.Place(RangeScene.Charger));
        match.Client.Run(game => game.Place(RangeScene.Charger + Vector3.Right));
        match.Run(0.3f);

        match.Host.Run(game => game.Place(new(5, 0, 5)));
        match.Run(0.3f);

        Assert.True(match.Client.Get(() => Stage.Find<JuiceRefillTrigger>()!.currentlyChargingVisibly));
        Assert.False(PlayerJuice.current!.juiceCharging);
    }

    [Fact]
    public void AMatchDrainsTheJuiceAtItsRateInSeconds()
    {
        match.OnEach(() => PlayerJuice.current!.updateJuiceBarAmount(50));
        match.Run(2);
        // Two seconds at 2.5 a second take 5 from 50 and leave 45; the tolerance of 0.2 is worth
        // 0.08 s of drain.
        match.OnEach(() => Assert.Equal(50 - 2 * MatchDrainPerSecond, PlayerJuice.current!.currentJuice, 0.2f));
    }

    const float MatchDrainPerSecond = 2.5f;

    static NetId PlayerOf(Machine machine) => machine.Get(() => NetClient.Player!.NetId);

    /// <summary>
    /// Finds the object for the id on the machine whose block is running, so the same id yields a
    /// different object on each. It fails if the player has not spawned there.
    /// </summary>
    static PlayerSync Copy(NetId player) => NetIdentity.FindObject(player)!.Require<PlayerSync>();

    /// <summary>
    /// A material name and a triangle count compare by value across machines, where references to
    /// the objects themselves would differ.
    /// </summary>
    static (string, int) LookOf(NetId player) =>
        (
            Copy(player).clothing.currentProfile!.outfitMaterial.Name,
            Copy(player).clothing.skinMeshRenderer.Mesh!.TriangleCount
        );
}
