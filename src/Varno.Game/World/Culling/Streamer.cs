namespace Varno.Game.World.Culling;

/// <summary>A child of a culled area that switches itself in steps rather than all at once.</summary>
public class Streamer : Behaviour
{
    public virtual void startDisable() { }

    public virtual void startEnable() { }
}
