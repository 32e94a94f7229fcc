/*
 * Shows an amount of cash after a plus sign, with the number formatted by
 * LocalizableStrings.Grouped.
 */
using Varno.Game.Platform.Localisation;

namespace Varno.Game.World.Pickups;

/// <summary>Announces cash.</summary>
public sealed class MoneyPickupPopup : PickupPopup
{
    public Label amountText = null!;

    public void setDisplayWithAmount(int moneyAmount) =>
        amountText.Text = $"+{LocalizableStrings.Grouped(moneyAmount)}";
}
