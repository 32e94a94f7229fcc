using Varno.Game.World.Culling;

namespace Varno.Game.AI.Cover;

/// <summary>Switches the cover zones of a block off and on with the block, one zone a frame.</summary>
public sealed class CoverZoneStreamer : Streamer
{
    List<CoverZone> zonesInChildren = [];

    [Transient]
    Routine? switching;

    protected override void OnCreate() => zonesInChildren = Object.GetAllInChildren<CoverZone>();

    public override void startDisable() => Switch(on: false);

    public override void startEnable() => Switch(on: true);

    void Switch(bool on)
    {
        switching?.Stop();
        switching = Run(OneByOne(on));
    }

    IEnumerator OneByOne(bool on)
    {
        foreach (var zone in zonesInChildren)
        {
            if (zone.Object.IsActiveSelf == on)
                continue;
            zone.Object.SetActive(on);
            yield return null;
        }
    }
}
