/*
 * Spawns nemeses from per-type templates, lists their armatures, and counts the hostile ones on a
 * timer and after each spawn. When the count leaves zero or falls back to it, that is announced,
 * and the fall also raises NemesesAllGone. Taking a single one out first strikes it off the list,
 * so a repeated request does nothing, and then has its NemesisReactions sink or destroy it. The
 * instance is reached through manager, which LocalRivals.Current holds.
 */
using Varno.Game.AI.Cover;
using Varno.Game.Characters;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Events;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>Brings nemeses into the level, counts the hostile ones, and takes them out again.</summary>
public sealed class NemesisManager : Behaviour
{
    const float FirstCount = 3; // seconds
    const float CountInterval = 2;

    public static NemesisManager? manager
    {
        get => LocalRivals.Current.nemeses;
        private set => LocalRivals.Current.nemeses = value;
    }

    /// <summary>By <see cref="NemesisType"/>, each with its own weapon and dress.</summary>
    public Template[] nemesisTemplates = [];
    public List<CoverZone> sniperZones = [];

    /// <summary>Their armatures. One that a mission has destroyed may still be listed.</summary>
    public readonly List<SceneObject> nemeses = [];
    /// <summary>
    /// As of the last count, so a removal shows here only at the next one, up to two seconds later.
    /// </summary>
    public int numberOfEnemyNemeses;

    /// <summary>One who comes out of a door after the player, and carries cash.</summary>
    public void spawnNemesis(NemesisType type, string? name)
    {
        if (Doorway is not { } door || PlayerMovement.current == null)
            return;
        spawnNemesisAtLocationWithTarget(type, door, PlayerMovement.current.Object, null, name, friendly: false)
            .Require<NemesisReactions>()
            .shouldDropCash = true;
        TrackaCatCanvasController.Announce("NemesisDeployed");
    }

    /// <param name="spawnLocation">Zero asks for a door on the screen.</param>
    /// <returns>Its armature.</returns>
    public SceneObject spawnNemesisAtLocationWithTarget(
        NemesisType type,
        Vector3 spawnLocation,
        SceneObject nemesisTarget,
        List<SceneObject>? specificCoverZonesToUse,
        string? name,
        bool friendly
    )
    {
        var at = spawnLocation.IsNearZero ? Doorway ?? nemesisTarget.Position : spawnLocation;
        // Indexed by the enum's value, melee 0, sniper 1, assault 2, so the templates must stand
        // in that order.
        var root = nemesisTemplates[(int)type].Instantiate(at, Quaternion.Identity);
        var nemesis = root.At(Shooters.Armature).Require<NemesisPathing>();
        nemeses.Add(nemesis.Object);
        if (!string.IsNullOrEmpty(name))
            root.Require<CharacterDetails>().charName.Value = name;
        if (friendly)
            nemesis.setFriendly();
        if (!friendly && TrackaCat.currentCat != null)
            TrackaCat.currentCat.SetTarget(nemesis.Object, TrackaCatEmotionState.scanning);
        nemesis.Stalk(nemesisTarget);
        nemesis.postInit();
        // After postInit, which hands a sniper the shared zones, so that the caller's zones are
        // the last given.
        if (specificCoverZonesToUse != null)
            nemesis.cover.KeepTo(specificCoverZonesToUse);
        maintainNemesesList();
        return nemesis.Object;
    }

    public void maintainNemesesList()
    {
        int before = numberOfEnemyNemeses;
        // A destroyed entry compares as null and is skipped, not removed; one that is down still
        // counts until it is struck off.
        numberOfEnemyNemeses = nemeses.Count(static each => each != null && !each.Require<NemesisPathing>().isFriendly);
        // From 0 to 2 announces an arrival; from 2 to 1 is silent; from 1 to 0 announces the end
        // and raises the event.
        if (before == 0 && numberOfEnemyNemeses > 0)
            TrackaCatCanvasController.Announce("NemesisDeployed");
        if (before == 0 || numberOfEnemyNemeses > 0)
            return;
        TrackaCatCanvasController.Announce("NemesisGone");
        GameEvents<NemesesAllGone>.Raise(default);
    }

    /// <summary>Lets a dead one sink away.</summary>
    public void despawnNemesis(SceneObject nem)
    {
        if (!nemeses.Remove(nem))
            return;
        TrackaCatCanvasController.Announce("nemesisKilled");
        nem.Require<NemesisReactions>().sinkBeforeDestroying();
    }

    /// <summary>
    /// No sinking and so no cash, which is left only once a body has sunk.
    /// </summary>
    public void immediatelyDespawnNemesis(SceneObject nem)
    {
        if (nemeses.Remove(nem))
            Remove(nem);
    }

    public void clearAllNemeses()
    {
        // The count is left alone here, so the next timed one still sees the fall to zero and
        // raises the event.
        nemeses.ForEach(Remove);
        nemeses.Clear();
    }

    static Vector3? Doorway => CivilianRegister.shared.OrNull()?.randomVisibleSpawnPoint().OrNull()?.Position;

    protected override void OnCreate()
    {
        manager = this;
        Every(FirstCount, CountInterval, maintainNemesesList);
    }

    protected override void OnDestroy()
    {
        // A newer manager may already have taken the place, and must not be cleared.
        if (ReferenceEquals(manager, this))
            manager = null;
    }

    static void Remove(SceneObject nem) => nem.OrNull()?.Require<NemesisReactions>().immediatelyDestroyNemesis();
}
