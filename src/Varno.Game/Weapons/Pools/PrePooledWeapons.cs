namespace Varno.Game.Weapons.Pools;

/// <summary>The root of the scene of pooled objects, which hands them to the level's pools.</summary>
public sealed class PrePooledWeapons : Behaviour
{
    protected override void OnCreate() =>
        ProjectilesInSceneController.controller.OrNull()?.useLoadedSceneToPopulateDictionaries(Object);
}
