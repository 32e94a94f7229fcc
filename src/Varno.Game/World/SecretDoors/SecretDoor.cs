using Varno.Game.World.Collectibles;
using Varno.Game.World.Music;

namespace Varno.Game.World.SecretDoors;

/// <summary>A door that opens once all its switches are on, in any order or in theirs.</summary>
public sealed class SecretDoor : Behaviour
{
    /// <summary>Goes into saves, so it never changes.</summary>
    public int doorId;

    /// <summary>It counts toward progress, and stays open in later visits.</summary>
    public bool shouldSaveStatus;
    public SecretDoorType type;
    public bool sequenceLock;
    public bool resetOnWrongSequence;
    public List<SecretDoorActivator> switches = [];

    int numberOfActivatedSwitches;

    public bool doorOpen { get; private set; }

    Animator doorAnim => Require<Animator>();

    /// <returns>False when the switch is out of turn.</returns>
    public bool switchTriggeredForActivator(SecretDoorActivator switcher)
    {
        if (sequenceLock && switches.IndexOf(switcher) != numberOfActivatedSwitches)
        {
            if (resetOnWrongSequence)
                resetAllSwitchesIfNecessary();
            doorAnim.SetTrigger("fail");
            return false;
        }
        doorAnim.SetTrigger("success");
        if (++numberOfActivatedSwitches == switches.Count)
            openDoor();
        return true;
    }

    public void openDoor()
    {
        ShowOpen();
        SoundLoopController.controller.OrNull()?.secretDoorOpenSuccess(type == SecretDoorType.target);
        if (shouldSaveStatus)
            SecretDoorController.shared!.setDoorOpen(this);
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
    }

    /// <summary>Shows it open, with no fanfare and no record.</summary>
    public void setOpenFromController()
    {
        ShowOpen();
        switches.ForEach(switcher => switcher.setActiveFromController());
    }

    public void resetAllSwitchesIfNecessary()
    {
        numberOfActivatedSwitches = 0;
        switches.ForEach(switcher => switcher.resetIfNecessary());
    }

    protected override void OnFirstRun()
    {
        SecretDoorController.shared!.addSecretDoorToRegister(this);
        switches.ForEach(switcher => switcher.parentDoor = this);
    }

    void ShowOpen() => doorAnim.SetBool("complete", doorOpen = true);
}
