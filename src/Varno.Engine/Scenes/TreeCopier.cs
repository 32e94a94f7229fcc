using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Varno.Engine.Scenes;

/// <summary>Marks run-time state of a component, which a copy starts afresh. On a property: <c>[field: Transient]</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>
/// Deep-copies a tree of objects. Records, collections and the variables that delegates captured are copied;
/// references into the tree point into the copy; assets and objects outside the tree stay shared.
/// </summary>
sealed class TreeCopier
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A copy of a component tree holding more than this is not kept for the next, lest it hold on to a scene.</summary>
    const int MostCopiesKept = 1024;

    static readonly ConcurrentDictionary<Type, ComponentFields> componentFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> referringFields = new();
    static readonly ConcurrentDictionary<Type, bool> sharedTypes = new();

    // A fight copies a grenade or a bullet many times over, and the table of copies grew afresh for each. It is taken
    // while in use, so that a copy made during another has one of its own.
    [ThreadStatic]
    static TreeCopier? spare;

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    /// <summary>
    /// A component type's fields that a copy takes: those of shared types that can be written are set straight from
    /// the original's, since reading them one by one through reflection boxed every number; the others are copied deep.
    /// </summary>
    sealed record ComponentFields(Action<Component, Component> CopyShared, FieldInfo[] Deep);

    public static SceneObject Copy(SceneObject source, Func<string, SceneObject> makeNode)
    {
        var copier = spare ?? new TreeCopier();
        spare = null;
        try
        {
            var root = copier.CopyNode(source, makeNode);
            foreach (var (original, copy) in copier.components)
            {
                var fields = componentFields.GetOrAdd(original.GetType(), ListComponentFields);
                fields.CopyShared(original, copy);
                foreach (var field in fields.Deep)
                    field.SetValue(copy, copier.CopyValue(field.GetValue(original), field.FieldType));
            }
            return root;
        }
        finally
        {
            if (copier.copies.Count <= MostCopiesKept)
            {
                copier.copies.Clear();
                copier.components.Clear();
                spare = copier;
            }
        }
    }

    SceneObject CopyNode(SceneObject source, Func<string, SceneObject> makeNode)
    {
        var node = makeNode(source.Name);
        node.CopySettingsFrom(source);
        copies[source] = node;
        foreach (var component in source.Components)
        {
            var copy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Enabled = component.Enabled;
            node.Attach(copy);
            copies[component] = copy;
            components.Add((component, copy));
        }
        foreach (var child in source.Children)
            CopyNode(child, makeNode).Link(node, null);
        return node;
    }

    object? CopyValue(object? value, Type declared)
    {
        if (value == null)
            return declared.IsSZArray ? Array.CreateInstanceFromArrayType(declared, 0) : null;
        if (IsShared(value.GetType()))
            return value;

        // A field of type Template keeps naming the template, even where that is the tree being copied.
        if (copies.TryGetValue(value, out var copy))
            return declared.IsInstanceOfType(copy) ? copy : value;
        return value switch
        {
            EngineObject => value,
            Delegate callback => CopyDelegate(callback),
            Array array => CopyArray(array),
            _ when IsHashed(value.GetType()) => CopyHashed(value),
            _ => CopyRecord(value),
        };
    }

    object CopyRecord(object record)
    {
        var copy = copies[record] = MemberwiseClone(record);
        foreach (var field in referringFields.GetOrAdd(record.GetType(), ListReferringFields))
            field.SetValue(copy, CopyValue(field.GetValue(record), field.FieldType));
        return copy;
    }

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        var element = array.GetType().GetElementType()!;
        if (array.Rank == 1 && !IsShared(element))
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), element), i);
        return copy;
    }

    // Copied keys hash differently, so these are filled anew rather than cloned.
    object CopyHashed(object collection)
    {
        var type = collection.GetType();
        var arguments = type.GetGenericArguments();
        var copy = copies[collection] = Activator.CreateInstance(
            type,
            type.GetProperty("Comparer")!.GetValue(collection)
        )!;
        if (collection is IDictionary dictionary)
        {
            foreach (DictionaryEntry entry in dictionary)
                ((IDictionary)copy)[CopyValue(entry.Key, arguments[0])!] = CopyValue(entry.Value, arguments[1]);
            return copy;
        }
        foreach (var item in (IEnumerable)collection)
            type.GetMethod("Add")!.Invoke(copy, [CopyValue(item, arguments[0])]);
        return copy;
    }

    Delegate? CopyDelegate(Delegate callback)
    {
        Delegate? combined = null;
        foreach (var single in Delegate.EnumerateInvocationList(callback))
        {
            var target =
                single.Target == null ? null : CopyValue(single.Target, single.Method.DeclaringType ?? typeof(object));
            var isUnchanged = ReferenceEquals(target, single.Target);
            combined = Delegate.Combine(
                combined,
                isUnchanged ? single : single.Method.CreateDelegate(single.GetType(), target)
            );
        }
        return combined;
    }

    static bool IsHashed(Type type) =>
        type.IsGenericType
        && (
            type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            || type.GetGenericTypeDefinition() == typeof(HashSet<>)
        );

    /// <summary>Whether a copy can use a value of this type as it is.</summary>
    static bool IsShared(Type type) =>
        sharedTypes.GetOrAdd(
            type,
            static type =>
                type.IsPrimitive
                || type.IsPointer
                || type == typeof(string)
                || type.IsAssignableTo(typeof(Asset))
                || type.IsAssignableTo(typeof(Wait))
                || type.IsAssignableTo(typeof(MemberInfo))
                || type.IsAssignableTo(typeof(IDisposable))
                || type == typeof(Scene)
                || (type.IsValueType && type.GetFields(OwnFields).All(field => IsShared(field.FieldType)))
                || (
                    type.IsSealed
                    && !type.IsArray
                    && type.BaseType == typeof(object)
                    && type.GetFields(OwnFields).Length == 0
                )
        );

    // A read-only field is left to reflection, which can still write it.
    static ComponentFields ListComponentFields(Type type)
    {
        List<FieldInfo> shared = [],
            deep = [];
        foreach (var field in FieldsOf(type))
            if (!field.IsDefined(typeof(TransientAttribute)))
                (IsShared(field.FieldType) && !field.IsInitOnly ? shared : deep).Add(field);
        return new(SharedCopier(type, shared), [.. deep]);
    }

    static Action<Component, Component> SharedCopier(Type type, List<FieldInfo> fields)
    {
        var (from, to) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(Component)));
        var (original, copy) = (Expression.Variable(type), Expression.Variable(type));
        List<Expression> steps =
        [
            Expression.Assign(original, Expression.Convert(from, type)),
            Expression.Assign(copy, Expression.Convert(to, type)),
        ];
        foreach (var field in fields)
            steps.Add(Expression.Assign(Expression.Field(copy, field), Expression.Field(original, field)));
        return Expression
            .Lambda<Action<Component, Component>>(Expression.Block([original, copy], steps), from, to)
            .Compile();
    }

    static FieldInfo[] ListReferringFields(Type type) => [.. FieldsOf(type).Where(field => !IsShared(field.FieldType))];

    static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        for (; type != null && type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType)
            foreach (var field in type.GetFields(OwnFields))
                yield return field;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    static extern object MemberwiseClone(object record);
}
