namespace Varno.Game.Player.Aiming;

/// <summary>A sight of the city that the player may click on with the cursor, to have seen it.</summary>
public interface ITouristSight
{
    void wasClicked();
}
