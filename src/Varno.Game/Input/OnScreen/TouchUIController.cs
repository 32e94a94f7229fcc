/*
 * Works out afresh each frame, from the bike, the aim, the interaction lock and the use prompt,
 * which icons and groups of controls are active.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Session;

namespace Varno.Game.Input.OnScreen;

/// <summary>Gives the on-screen buttons that do several things the icon of what they would do now.</summary>
public sealed class TouchUIController : Behaviour
{
    public SceneObject[] bikeControls = [];
    public SceneObject[] nonBikeControls = [];
    public SceneObject[] aimModeTriggers = [];
    public SceneObject useIcon = null!;
    public SceneObject fireIcon = null!;
    public SceneObject runIcon = null!;
    public SceneObject zoomIcon = null!;

    protected override void OnFrame()
    {
        var controls = GameControls.controls;
        bool biking = GameShortcuts.IsBiking();
        bool aims = controls.isAimingOrHasIntent();
        bool mayInteract = !KeyLocking.shared.interactLocked;
        // Aiming while the use prompt shows leaves this false, so the button keeps the use icon;
        // on a bike neither icon shows.
        bool fires = aims && mayInteract && !PlayState.UsePromptShows;
        // On a bike the key is not asked about. On foot the zoom icon needs the key down,
        // interaction unlocked and no aim; otherwise the run icon shows.
        bool zooms = biking || (controls.interactKeyDown(true) && mayInteract && !aims);
        Show(bikeControls, biking);
        Show(nonBikeControls, !biking);
        Show(aimModeTriggers, controls.isAiming());
        fireIcon.SetActive(fires && !biking);
        useIcon.SetActive(!fires && !biking);
        zoomIcon.SetActive(zooms);
        runIcon.SetActive(!zooms);
    }

    static void Show(SceneObject[] objects, bool shown)
    {
        foreach (var each in objects)
            each.SetActive(shown);
    }
}
