/*
 * Passes a press to the door that owns the switch, which accepts or refuses it, and shows the
 * answer by sound and animation; until the door's first run sets parentDoor, a press does nothing.
 */
using Varno.Game.World.Music;

namespace Varno.Game.World.SecretDoors;

/// <summary>One of the switches of a secret door.</summary>
public abstract class SecretDoorActivator : Behaviour
{
    public const string IconName = "MapIcon (1)";

    public SecretDoor? parentDoor;

    public bool activated { get; private set; }

    public void activateSwitch()
    {
        if (activated || parentDoor == null)
            return;
        var sounds = SoundLoopController.controller;
        if (parentDoor.switchTriggeredForActivator(this))
        {
            sounds.OrNull()?.secretDoorButtonSuccess();
            Show(on: true);
            return;
        }
        sounds.OrNull()?.secretDoorButtonFailure();
        Require<Animator>().SetTrigger("failHit");
    }

    public void resetIfNecessary() => Show(on: false);

    /// <summary>
    /// Leaves activated true, so a later press is ignored and cannot count toward a door already
    /// open.
    /// </summary>
    public void setActiveFromController()
    {
        Show(on: true);
        Object.Find(IconName)?.SetActive(false);
    }

    void Show(bool on) => Require<Animator>().SetBool("activated", activated = on);
}
