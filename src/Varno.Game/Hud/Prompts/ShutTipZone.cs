namespace Varno.Game.Hud.Prompts;

/// <summary>Keeps a tip zone shut while its tip would tell the player something that is not so at the time.</summary>
public abstract class ShutTipZone : Behaviour
{
    protected abstract bool isOpen { get; }

    protected override void OnFrame()
    {
        var zone = Require<Collider>();
        var open = isOpen;
        if (zone.Enabled == open)
            return;
        // Off, the zone hears the player leave, but he is still inside and the tip would stay.
        zone.Enabled = open;
        if (!open)
            TipsCanvas.shared.OrNull()?.hideTip(Require<TipTrigger>().tipToShow);
    }
}
