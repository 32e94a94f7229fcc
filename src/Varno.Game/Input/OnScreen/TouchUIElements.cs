namespace Varno.Game.Input.OnScreen;

/// <summary>A switch whose two sets are both hidden under the map and the death screen.</summary>
public class TouchUIElements : TouchGamePadSwitch
{
    protected override bool IsDisplayed => !PlayState.HudIsCovered;
}
