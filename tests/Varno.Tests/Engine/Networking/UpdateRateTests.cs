/*
 * Checks that a synced value with a lowered update rate skips values in between but not the last,
 * and that a remote call brings a waiting value along. Drifter logs each value its hook receives
 * and, in SeenAtCall, the one it holds when the call arrives.
 */
using Varno.Game.Session.Network;

namespace Varno.Tests.Engine.Networking;

public class UpdateRateTests
{
    const string Field = "Field";

    [Fact]
    public void AValueChangedEveryFrameGoesOutAtItsRateEndsAtItsLastAndRidesWithACall()
    {
        using var match = Match.InScene(Field, clients: 1, Prepare);
        var drifter = Stage.Find("Drifter")!.Require<Drifter>();

        for (var frame = 1; frame <= 30; frame++)
        {
            drifter.Place.Value = frame;
            // One frame for each change, so that most values are replaced before their turn to be
            // sent.
            match.RunFrames(1);
        }
        match.Settle();
        var heard = match.Client.Get(() => Stage.Find("Drifter")!.Require<Drifter>().Heard.ToList());
        Assert.InRange(heard.Count, 9, 11); // thirty frames at one update in three
        // Skipping is allowed, but an older value must not follow a newer one.
        Assert.Equal(heard.Order(), heard);
        Assert.Equal(30, heard[^1]);

        drifter.Place.Value = 31;
        // Sent in the same frame as the change: if the call overtook the value, the client would
        // see 30.
        drifter.Broadcast(drifter.RpcLook);
        match.Settle();
        Assert.Equal(31, match.Client.Get(() => Stage.Find("Drifter")!.Require<Drifter>().SeenAtCall));
    }

    static void Prepare()
    {
        // Comes first for the menu and the player template, which the field needs as well.
        Probe.Prepare();
        Catalogue.Current.AddScene(Field, () => [new Template("Drifter").With<NetIdentity>().With<Drifter>()]);
    }

    sealed class Drifter : NetBehaviour
    {
        [SyncHook(nameof(OnPlace))]
        public readonly Synced<int> Place = new(0);

        public readonly List<int> Heard = [];
        public int SeenAtCall;

        protected internal override int FramesPerUpdate => 3;

        [RemoteCall]
        public void RpcLook() => SeenAtCall = Place;

        void OnPlace(int latest)
        {
            Heard.Add(latest);
            Place.Value = latest;
        }
    }
}
