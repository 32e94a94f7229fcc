namespace Varno.Game.Player.Belt;

/// <summary>A piece of the HUD that shows something from the belt and how much of it is left.</summary>
public abstract class AmmoPanel : Behaviour
{
    public Animator anim = null!;
    public Image picture = null!;
    public Label ammoText = null!;

    /// <summary>Flashes when the player tries to use what has run out.</summary>
    public Image noAmmoImage = null!;
    public Color stockedColor;
    public Color emptyColor;

    public void ShowAmmo(int amount)
    {
        ammoText.Text = $"{amount}";
        ammoText.Color = amount > 0 ? stockedColor : emptyColor;
    }
}
