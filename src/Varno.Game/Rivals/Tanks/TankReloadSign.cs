namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// A sign over a fighting spider tank that stands while its cannon reloads: then is the turn of whoever it fights to
/// step out and answer it. A newcomer who looked out as the reload ended met its next round half out of his cover.
/// </summary>
public sealed class TankReloadSign : Behaviour
{
    public TankBallistics tank = null!;
    public SceneObject sign = null!;

    protected override void OnLateFrame()
    {
        bool reloading =
            tank.behaviour.OrNull()?.currentBehaviour == TankBehaviourState.engaging && !tank.cannonCanFire;
        if (sign.IsActiveSelf != reloading)
            sign.SetActive(reloading);
    }
}
