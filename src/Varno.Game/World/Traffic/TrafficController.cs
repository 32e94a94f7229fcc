/*
 * Spreads each route's vehicles over its two lanes, spawning one per frame, and switches whole
 * routes on or off by the zone the player last entered. The first run publishes the instance for
 * the current world and starts the spawning coroutine, while a TrafficZone reports entries through
 * that shared instance. Both paths end in Refresh, so a vehicle spawned late still takes its
 * route's present state.
 */
namespace Varno.Game.World.Traffic;

/// <summary>Fills the city's routes with decorative vehicles, and runs those that can be seen from the player's zone.</summary>
public sealed class TrafficController : Behaviour
{
    const float UsualSpeed = 0.8f;
    const float SpeedSpread = 0.2f;
    const float GapSpread = 1.2f; // seconds

    public static TrafficController? shared
    {
        get => LocalWorld.Current.traffic;
        private set => LocalWorld.Current.traffic = value;
    }

    public VehicleLine[] vehicleLines = [];
    public Template[] vehicleTemplates = [];
    TrafficZone? zonePlayersIn;

    public void playerEnteredZone(TrafficZone zone)
    {
        zonePlayersIn = zone;
        foreach (var line in vehicleLines)
            Refresh(line);
    }

    protected override void OnFirstRun()
    {
        shared = this;
        Run(initVehiclesAsync());
    }

    protected override void OnDestroy()
    {
        // A later controller may hold the slot by now, and this one's end must not clear it.
        if (shared == this)
            shared = null;
    }

    void Refresh(VehicleLine line) => line.SetRunning(line.trafficZonesVisibleFrom.Contains(zonePlayersIn));

    IEnumerator initVehiclesAsync()
    {
        foreach (var line in vehicleLines)
        {
            (SceneObject Parent, float Speed, float Start)[] lanes =
            [
                (line.upperParent, UsualSpeed + Rng.Range(0, SpeedSpread), 0),
                (line.lowerParent, UsualSpeed - Rng.Range(0, SpeedSpread), 0),
            ];
            for (var left = line.maxVehiclesInLine; left > 0; left--)
            {
                var lane = Rng.Range(0, lanes.Length);
                var (parent, speed, start) = lanes[lane];
                AddCarrier(line, parent, speed, start);
                // The rest of the clip is shared among the vehicles left, with a jitter: at start
                // 0 of a 60-second clip with 6 left, the lane's next start is 10, give or take
                // 1.2. The array element is changed because start is only a copy.
                lanes[lane].Start += Rng.Range(-GapSpread, GapSpread) + (line.clipToUse.Length - start) / left;
                yield return null;
            }
        }
    }

    void AddCarrier(VehicleLine line, SceneObject lane, float speed, float start)
    {
        var carrier = line.lineTemplate.Instantiate(lane).Require<ClipPlayer>();
        carrier.SetSpeed(line.clipToUse.Name, speed);
        carrier.Play(line.clipToUse.Name);
        carrier.Time = Scalar.Repeat(start, line.clipToUse.Length);
        line.vehicles.Add((carrier, Rng.Pick(vehicleTemplates).Instantiate(carrier.Object)));
        Refresh(line);
    }
}
