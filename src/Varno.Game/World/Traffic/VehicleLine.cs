namespace Varno.Game.World.Traffic;

/// <summary>A route of two lanes, along which carriers glide by one clip.</summary>
public sealed class VehicleLine
{
    public int maxVehiclesInLine;
    public SceneObject upperParent = null!;
    public SceneObject lowerParent = null!;

    /// <summary>A carrier, whose clip player moves it within its lane.</summary>
    public Template lineTemplate = null!;
    public Clip clipToUse = null!;
    public TrafficZone[] trafficZonesVisibleFrom = [];
    public readonly List<(ClipPlayer Carrier, SceneObject Vehicle)> vehicles = [];

    public bool isEnabled { get; private set; }

    /// <summary>A stopped carrier keeps its place, and goes on from there.</summary>
    public void SetRunning(bool running)
    {
        isEnabled = running;
        foreach (var (carrier, vehicle) in vehicles)
        {
            carrier.Enabled = running;
            vehicle.SetActive(running);
        }
    }
}
