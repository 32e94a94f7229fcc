/*
 * Copies the local player's juice into the fill image and animator each frame, and leaves both
 * untouched while there is no such player.
 */
namespace Varno.Game.Player.Juice;

/// <summary>Shows the local player's juice, wherever on the HUD it is put.</summary>
public sealed class JuiceBar : Behaviour
{
    public Image fill = null!;

    Animator anim = null!;
    int refusalsShown;

    protected override void OnCreate() => anim = Require<Animator>();

    protected override void OnFrame()
    {
        if (PlayerJuice.current.OrNull() is not { } juice)
            return;
        fill.Fill = Scalar.Clamp01(juice.currentJuice / juice.totalJuice);
        anim.SetBool("juiceFilling", juice.Status == ChargingStatus.charging);
        anim.SetBool("juiceDraining", juice.Status is ChargingStatus.draining or ChargingStatus.flat);
        if (juice.Refusals > refusalsShown)
            anim.SetTrigger("cantUse");
        // Assigned even when the count is lower, so a new player, whose refusals start again at
        // zero, is followed down.
        refusalsShown = juice.Refusals;
    }
}
