/*
 * Decides in OnCreate whether the object survives, by comparing whether its platform matches with
 * whether a match is wanted. PCOrMac and PC match; the other values, Mac among them, do not.
 */
namespace Varno.Game.Platform.Debugging;

/// <summary>Destroys its object unless it belongs on this platform, which counts as the PC.</summary>
public sealed class PL_PlatformSpecific : Behaviour
{
    public enum EPlatform
    {
        PCOrMac,
        Console,
        PS4,
        XboxOne,
        PC,
        Mac,
        PS4EU,
        PS4US,
        XboxOneEU,
        XboxOneUS,
    }

    public enum EBecomeActiveIf
    {
        PlatformIsAMatch,
        PlatformIsNotAMatch,
    }

    public EPlatform m_BuildType;
    public EBecomeActiveIf m_BecomeActiveIf;

    public bool TheAttachedObjectWillDestroyItself => !ThisObjectShouldBecomeActive();

    /// <summary>
    /// Equal answers keep the object: PS4 with PlatformIsNotAMatch gives false == false and stays,
    /// while PS4 with PlatformIsAMatch gives false == true and is destroyed.
    /// </summary>
    public bool ThisObjectShouldBecomeActive() =>
        (m_BuildType is EPlatform.PCOrMac or EPlatform.PC) == (m_BecomeActiveIf == EBecomeActiveIf.PlatformIsAMatch);

    protected override void OnCreate()
    {
        if (TheAttachedObjectWillDestroyItself)
            Object.Destroy();
    }
}
