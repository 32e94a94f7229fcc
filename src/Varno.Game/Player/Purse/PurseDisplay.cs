using Varno.Game.Platform.Localisation;
using Varno.Game.Session;

namespace Varno.Game.Player.Purse;

/// <summary>Shows the local player's cash and reputation, counting toward each new amount; a match has neither.</summary>
public sealed class PurseDisplay : Behaviour
{
    /// <summary>The share of the remaining difference that is counted in a frame.</summary>
    const float Pace = 0.12f;

    public Label cashText = null!;
    public Label reputationText = null!;

    int? shownCash;
    int? shownReputation;

    protected override void OnFirstRun()
    {
        if (ApplicationModel.IsNetworked)
            Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (PlayerPurse.current == null)
            return;
        Count(cashText, ref shownCash, PlayerPurse.current.playerMoney);
        Count(reputationText, ref shownReputation, PlayerPurse.current.playerReputation);
    }

    static void Count(Label label, ref int? shown, int amount)
    {
        if (shown == amount)
            return;
        int left = amount - (shown ?? amount);
        shown = amount - (int)(left * (1 - Pace));
        label.Text = LocalizableStrings.Grouped(shown.Value);
    }
}
