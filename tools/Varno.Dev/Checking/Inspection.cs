/*
 * Gathers the game's content into one flat list for the check rules to query. The constructor
 * builds the scenes, loads the assets, then follows references until nothing new turns up:
 * ReferredToBy says where an item leads, Reach what gets listed. Rules read through All and
 * Objects and report through Require.
 */
using System.Reflection;
using Varno.Dev.Playing;
using Varno.Game.Weapons;

namespace Varno.Dev.Checking;

/// <summary>All content, still inert: every scene, every asset, and whatever their components refer to.</summary>
sealed class Inspection
{
    /// <summary>
    /// Compared by reference: equal records both count, and a parent-child cycle still ends.
    /// </summary>
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly List<object> reached = [];

    public Inspection(Playtest game, Catalogue catalogue)
    {
        Game = game;
        Scenes = catalogue.Scenes.ToDictionary(scene => scene.Key, scene => scene.Value.Build().ToList());
        Reach(Scenes.Values);
        Reach(catalogue.Assets.Keys.Select(Assets.Load<object>).ToList());
        // Reach appends to this list during the walk, which would make a foreach over it throw.
        for (var i = 0; i < reached.Count; i++)
            foreach (var referred in ReferredToBy(reached[i]))
                Reach(referred);
        Objects = [.. All<SceneObject>()];
    }

    /// <summary>For rules that need a scene alive. Restart it first.</summary>
    public Playtest Game { get; }
    public Dictionary<string, List<Template>> Scenes { get; }
    public List<SceneObject> Objects { get; }
    public SortedSet<string> Problems { get; } = new(StringComparer.Ordinal);

    /// <summary>Every component, record or asset of a type.</summary>
    public IEnumerable<T> All<T>() => reached.OfType<T>();

    public void Require(bool condition, object where, string problem)
    {
        if (!condition)
            Problems.Add($"{where}: {problem}");
    }

    /// <summary>
    /// Weapons and grenades are searched through their fields; other assets are listed but lead
    /// nowhere.
    /// </summary>
    static IEnumerable<object?> ReferredToBy(object item) =>
        item switch
        {
            SceneObject node => [node.Parent, node.Children, node.Components],
            Asset and not (Weapon or Grenade) => [],
            Component component => [component.Object, .. FieldValues(item)],
            _ => FieldValues(item),
        };

    static IEnumerable<object?> FieldValues(object item)
    {
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // GetFields omits a base class's private fields, so each level is asked for its own.
        for (var type = item.GetType(); type != null && type != typeof(Component); type = type.BaseType)
            foreach (var field in type.GetFields(own))
                yield return field.GetValue(item);
    }

    /// <summary>
    /// Collections are opened rather than listed, a dictionary for its values only. Structs are
    /// dropped, along with whatever they refer to.
    /// </summary>
    void Reach(object? value)
    {
        if (value is null or string || (value is Array && value.GetType().GetElementType()!.IsValueType))
            return;
        var type = value.GetType();
        if (value is IDictionary dictionary)
            Reach(dictionary.Values);
        else if (value is IEnumerable items and not EngineObject)
            foreach (var item in items)
                Reach(item);
        else if (type.IsClass && type.Namespace?.StartsWith("Varno") == true && seen.Add(value))
            reached.Add(value);
    }
}
