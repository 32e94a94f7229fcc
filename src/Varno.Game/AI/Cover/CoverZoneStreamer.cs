namespace Varno.Game.AI.Cover;

// TODO(Streamer): derive from it, so that the culled area calls startDisable and startEnable.
/// <summary>Switches the cover zones of a block off and on with the block, one zone a frame.</summary>
public sealed class CoverZoneStreamer : Behaviour
{
    List<CoverZone> zonesInChildren = [];

    [Transient]
    Routine? switching;

    protected override void OnCreate() => zonesInChildren = Object.GetAllInChildren<CoverZone>();

    public void startDisable() => Switch(on: false);

    public void startEnable() => Switch(on: true);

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
