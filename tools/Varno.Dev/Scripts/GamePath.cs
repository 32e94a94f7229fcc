/*
 * Resolves dotted paths by reflection, so that a script can read, set and call members of the
 * running game, private ones included. Start turns the first word into a scene object, when it
 * begins with "@", or into a class, and Step follows each further word from there. Write and Call
 * use OwnerOf to read all but the last word and then look that one up with Members. An owner that
 * is a Type stands for the class itself and gives access to its static members.
 */
using System.Reflection;
using Varno.Dev.Playing;

namespace Varno.Dev.Scripts;

/// <summary>Reaches into the running game by a dotted path. Whatever goes through a missing object reads as null.</summary>
static class GamePath
{
    const BindingFlags Any =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// A lookup rather than a dictionary, because several types may share a short name; the first
    /// one found is used. An unknown name gives an empty group, not an exception.
    /// </summary>
    static readonly ILookup<string, Type> types = new[]
    {
        typeof(Layers),
        typeof(World),
        typeof(Content.GameContent),
        typeof(GamePath),
    }
        .SelectMany(type => type.Assembly.GetTypes())
        .ToLookup(type => type.Name);

    public static object? Read(string path)
    {
        var steps = path.Split('.');
        // A null owner is carried through the remaining steps, so "A.b.c" reads as null when b is
        // null. Only a member that an existing owner lacks throws.
        return steps.Skip(1).Aggregate(Start(steps[0]), (owner, name) => owner == null ? null : Step(owner, name));
    }

    public static void Write(string path, string word)
    {
        var (owner, name) = OwnerOf(path);
        // Members lists the most derived class first, so a member that hides an inherited one is
        // the one set.
        switch (Members(owner, name).FirstOrDefault())
        {
            case FieldInfo field:
                field.SetValue(owner, Words.Convert(word, field.FieldType));
                break;
            case PropertyInfo property:
                // A setter that needs a running game, used before one is begun, fails the line rather than the run.
                try
                {
                    property.SetValue(owner, Words.Convert(word, property.PropertyType));
                }
                catch (TargetInvocationException e)
                {
                    throw new PlaytestException($"{path} cannot be set now: {e.InnerException?.Message}");
                }
                break;
            default:
                throw new FormatException($"{path} cannot be set.");
        }
    }

    public static void Call(string path, string[] words)
    {
        var (owner, name) = OwnerOf(path);
        // Overloads are chosen by the number of words alone, the first that fits, and those of the
        // derived class come before inherited ones.
        var method =
            Members(owner, name)
                .OfType<MethodInfo>()
                .FirstOrDefault(method => Words.Fit(method.GetParameters(), words.Length))
            ?? throw new FormatException($"There is no {path} that takes {words.Length} arguments.");
        method.Invoke(
            owner,
            BindingFlags.DoNotWrapExceptions,
            null,
            Words.Convert(method.GetParameters(), words),
            null
        );
    }

    /// <summary>
    /// Splits at the last dot: "A.b.c" gives what "A.b" reads as, and the name "c". A path without
    /// a dot has no owner and throws, as does one whose owner reads as null.
    /// </summary>
    static (object Owner, string Name) OwnerOf(string path)
    {
        var dot = path.LastIndexOf('.');
        var owner = dot < 0 ? null : Read(path[..dot]);
        return (owner ?? throw new FormatException($"{path} leads through nothing."), path[(dot + 1)..]);
    }

    /// <summary>
    /// The throw belongs to the class branch only. A scene object that is not found gives null,
    /// which reads on as null, while an unknown class is an error.
    /// </summary>
    static object? Start(string name) =>
        name.StartsWith('@')
            ? Stage.Find(name[1..])
            : types[name].FirstOrDefault() ?? throw new FormatException($"There is no class {name}.");

    static object? Step(object owner, string name)
    {
        var member = Members(owner, name).FirstOrDefault();
        // Read off the class itself, one that each object has of its own threw out of the whole run.
        if (owner is Type type && member != null && !IsStatic(member))
            throw new FormatException($"{name} belongs to each {type.Name}, not to the class: reach one first.");
        // The order of the cases sets what a name means: first a member of the owner, then an
        // index into a sequence, then a component type sought in the object and its children. A
        // method without parameters is called for its result, and an index past the end gives
        // null.
        var value = member switch
        {
            FieldInfo field => field.GetValue(owner),
            PropertyInfo property => property.GetValue(owner),
            MethodInfo method when method.GetParameters().Length == 0 => method.Invoke(owner, null),
            _ when owner is IEnumerable items && int.TryParse(name, out var index) => items
                .Cast<object>()
                .ElementAtOrDefault(index),
            _ when owner is SceneObject node && types.Contains(name) => node.GetAllInChildren<Component>()
                .Find(types[name].First().IsInstanceOfType),
            _ => throw new FormatException($"{owner} has no {name}."),
        };
        // A destroyed engine object is still a reference, so it is turned into null here to make
        // the rest of the path treat it as missing.
        return value is EngineObject { IsDestroyed: true } ? null : value;
    }

    /// <summary>
    /// A property has no static flag of its own, so its getter tells, or its setter when it has no
    /// getter.
    /// </summary>
    static bool IsStatic(MemberInfo member) =>
        member switch
        {
            FieldInfo field => field.IsStatic,
            PropertyInfo property => property.GetMethod?.IsStatic ?? property.SetMethod?.IsStatic ?? false,
            MethodInfo method => method.IsStatic,
            _ => true,
        };

    /// <summary>
    /// Walks up the base classes because reflection does not return a base's private members from
    /// the derived type. An inherited member may come up more than once, which does no harm to
    /// callers that take the first match.
    /// </summary>
    static IEnumerable<MemberInfo> Members(object owner, string name)
    {
        for (var type = owner as Type ?? owner.GetType(); type != null; type = type.BaseType)
            foreach (var member in type.GetMember(name, Any))
                yield return member;
    }
}
