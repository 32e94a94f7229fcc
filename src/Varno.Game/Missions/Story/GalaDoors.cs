namespace Varno.Game.Missions.Story;

/// <summary>The doors of the gala hall.</summary>
public sealed class GalaDoors : StoryDoors
{
    public static GalaDoors? shared
    {
        get => LocalMissions.Current.galaDoors;
        private set => LocalMissions.Current.galaDoors = value;
    }

    /// <summary>Opens them for good.</summary>
    public void setDoorsOpen()
    {
        openDoors();
        StoryEventController.controller.OrNull()?.setGalaOpenedForFirstTime();
    }

    protected override void OnCreate() => shared = this;
}
