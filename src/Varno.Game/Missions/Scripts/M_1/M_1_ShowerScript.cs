using Varno.Game.World;

namespace Varno.Game.Missions.Scripts.M_1;

/// <summary>Runs the shower while the player stands in it.</summary>
public sealed class M_1_ShowerScript : PlayerTrigger
{
    public SceneObject? showerObject;

    protected override void OnPlayerEnter() => showerObject.OrNull()?.SetActive(true);

    protected override void OnPlayerExit() => showerObject.OrNull()?.SetActive(false);
}
