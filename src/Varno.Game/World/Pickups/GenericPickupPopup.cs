namespace Varno.Game.World.Pickups;

/// <summary>Announces a find by a title alone.</summary>
public sealed class GenericPickupPopup : PickupPopup
{
    public Label titleText = null!;

    public void setDisplayWithTitle(string title) => titleText.Text = title;
}
