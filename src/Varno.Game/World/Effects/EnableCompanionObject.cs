namespace Varno.Game.World.Effects;

/// <summary>Keeps another object switched on exactly while this one is.</summary>
public sealed class EnableCompanionObject : Behaviour
{
    public SceneObject? CompanionObject;

    protected override void OnEnable() => CompanionObject.OrNull()?.SetActive(true);

    protected override void OnDisable() => CompanionObject.OrNull()?.SetActive(false);
}
