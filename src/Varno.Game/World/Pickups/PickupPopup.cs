using Varno.Game.Session;

namespace Varno.Game.World.Pickups;

/// <summary>A sign over the player that says what was picked up, turned to the camera.</summary>
public abstract class PickupPopup : Behaviour
{
    /// <summary>As long as a pickup takes to fly into the player.</summary>
    static readonly Wait Delay = Wait.Seconds(0.5f);

    /// <summary>The metres by which a popup makes way for the next.</summary>
    const float RowHeight = 3.4f;

    static int shownSoFar
    {
        get => LocalWorld.Current.pickupPopupsShown;
        set => LocalWorld.Current.pickupPopupsShown = value;
    }

    int number;
    float raised;

    /// <summary>A routine that waits for the pickup to arrive, then shows a popup where its taker stands.</summary>
    public static IEnumerator Show<T>(Template template, SceneObject taker, Action<T> fill)
        where T : PickupPopup
    {
        yield return Delay;
        if (!GameShortcuts.DeathScreenShows)
            fill(template.Instantiate(taker.Position, Quaternion.Identity).Require<T>());
    }

    /// <summary>
    /// The death slows the game to a stop, and with it the popups' timers: the name of a weapon picked up just before
    /// stood over the epitaph until the respawn.
    /// </summary>
    public static void RemoveAll()
    {
        foreach (var popup in Stage.FindAll<PickupPopup>())
            popup.Object.Destroy();
    }

    protected override void OnCreate() => number = ++shownSoFar;

    protected override void OnLateFrame()
    {
        if (Camera.Main != null)
            Rotation = Camera.Main.Rotation;
        float step = ((shownSoFar - number) * RowHeight - raised) / 4;
        raised += step;
        Position += Object.Up * step;
    }
}
