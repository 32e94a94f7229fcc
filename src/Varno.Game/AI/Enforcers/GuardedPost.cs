namespace Varno.Game.AI.Enforcers;

/// <summary>A post that counts the enforcers who guard it, and hears when one of them is gone for good.</summary>
public abstract class GuardedPost : Behaviour
{
    public abstract void setGuardAsCleared(SceneObject agent);
}
