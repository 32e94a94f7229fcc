/*
 * Gives the network tests a behaviour whose commands, calls and hooks leave lines in Heard, a
 * plain list that each machine fills for itself. Tests pass Prepare to a Match to set up the
 * scenes and the player template, then reach probes through Mine, Of and Named. Most expected
 * values in the tests are these lines, so changing their wording breaks them.
 */
using Varno.Game.Session.Network;

namespace Varno.Tests.Engine.Networking;

/// <summary>A networked behaviour that writes down what reaches it, with the scenes that the network tests play in.</summary>
sealed class Probe : NetBehaviour
{
    public const string Arena = "Arena";
    public const string Lobby = "MainMenu";

    public readonly Synced<string> Label = new("");

    [SyncHook(nameof(OnScore))]
    public readonly Synced<int> Score = new(0);

    public readonly List<string> Heard = [];
    public bool GainedAuthority;
    /// <summary>
    /// Prepare sets it on the player template alone, so CmdDropCrate is for players.
    /// </summary>
    public Template? Crate;

    public static Probe Mine => NetClient.Player!.Require<Probe>();

    public static Probe Of(NetId id) => NetIdentity.Find(id)!.Require<Probe>();

    public static Probe Named(string name) => Stage.Find(name)!.Require<Probe>();

    public static Template Networked(string name) => new Template(name).With<NetIdentity>().With<Probe>();

    /// <summary>Adds the arena, strips the menu to its manager, and gives the manager a player that can spawn crates.</summary>
    public static void Prepare()
    {
        // Lamp starts inactive, so a search finds it only when inactive objects are included.
        Catalogue.Current.AddScene(Arena, () => [Networked("Door"), Networked("Lamp").Inactive(), Networked("Gate")]);
        // The menu must go before its name can be given to the bare scene.
        Catalogue.Current.RemoveScene(Lobby);
        Catalogue.Current.AddScene(Lobby, () => [Varno.Content.Scenes.NetworkScenes.NetworkManager()]);
        var player = Networked("Walker");
        player.Require<Probe>().Crate = Networked("Crate");
        NetworkManager_Custom.netManager!.PlayerTemplate = player;
    }

    [Command]
    public void CmdSay(string text) => Broadcast(RpcSay, text);

    [RemoteCall]
    public void RpcSay(string text) => Heard.Add(text);

    /// <summary>
    /// A client's attempt is ignored even on its own player.
    /// </summary>
    [Command(HostOnly = true)]
    public void CmdAward(int score) => Score.Value = score;

    /// <summary>
    /// Notes the answer on the host only, since nothing is broadcast.
    /// </summary>
    [Command]
    public void CmdClaim(NetId player) => Heard.Add($"{Sender!.Id} {SenderSpeaksFor(player)}");

    [Command]
    public void CmdDropCrate(Vector3 position)
    {
        var crate = Crate!.Instantiate(position, Quaternion.Identity);
        // Set before Spawn so that the label travels with the crate. The call that names the crate
        // comes after Spawn, because RpcCrateDropped looks the id up on each machine.
        crate.Require<Probe>().Label.Value = "fragile";
        Broadcast(RpcCrateDropped, NetServer.Spawn(crate, Owner));
    }

    [RemoteCall]
    void RpcCrateDropped(NetId crate) => Heard.Add($"{Of(crate).Label} at {Of(crate).Position.X}");

    [Command]
    public void CmdEverything(bool flag, NetError kind, Quaternion turn, string[]? names, bool[] flags, float number) =>
        Heard.Add($"{flag} {kind} {turn.W} [{string.Join(',', names!)}] {flags.Length} {number}");

    protected internal override void OnGainAuthority() => GainedAuthority = true;

    /// <summary>
    /// Runs while Score still holds the old value, which gives lines such as "5 to 6", and has to
    /// store the new one itself.
    /// </summary>
    void OnScore(int latest)
    {
        Heard.Add($"{Score} to {latest}");
        Score.Value = latest;
    }
}
