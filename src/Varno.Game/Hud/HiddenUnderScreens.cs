using Varno.Game.Missions.Screens;
using Varno.Game.Session;

namespace Varno.Game.Hud;

/// <summary>Hides its canvas group while a result or the death screen shows, whose titles it would run into.</summary>
public sealed class HiddenUnderScreens : Behaviour
{
    protected override void OnLateFrame() =>
        Require<CanvasGroup>().Alpha = MissionUpdate.completeShowing || GameShortcuts.DeathScreenShows ? 0 : 1;
}
