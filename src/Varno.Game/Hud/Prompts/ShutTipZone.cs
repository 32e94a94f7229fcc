namespace Varno.Game.Hud.Prompts;

/// <summary>Keeps a tip zone shut while its tip would tell the player something that is not so at the time.</summary>
public abstract class ShutTipZone : Behaviour
{
    Collider? zone;
    List<ShutTipZone>? rules;

    protected abstract bool isOpen { get; }

    protected override void OnFrame()
    {
        if (zone == null)
            zone = Require<Collider>();
        // A zone may have more than one reason to be shut, and is open only while none holds: each alone would open
        // it again a frame after another had shut it.
        rules ??= Object.GetAll<ShutTipZone>();
        var open = true;
        foreach (var rule in rules)
            open &= rule.isOpen;
        if (zone.Enabled == open)
            return;
        // Off, the zone hears the player leave, but he is still inside and the tip would stay.
        zone.Enabled = open;
        if (!open)
            TipsCanvas.shared.OrNull()?.hideTip(Require<TipTrigger>().tipToShow);
    }
}
