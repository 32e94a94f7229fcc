using System.Collections.Concurrent;
using System.Reflection;

namespace Varno.Engine.Scenes;

/// <summary>Where a behaviour's creation, first run and steps come among the others': lowest first, 0 by default.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>What the engine needs to know about a component's class, found out once.</summary>
sealed class ComponentKind
{
    static readonly ConcurrentDictionary<Type, ComponentKind> known = new();

    /// <summary>The parts that place, hide and clip a UI object, which the walks over every UI object look for.</summary>
    static readonly Type[] UiShapers =
    [
        typeof(UiRect),
        typeof(Canvas),
        typeof(CanvasGroup),
        typeof(Mask),
        typeof(LayoutGroup),
    ];

    ComponentKind(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
        WatchesPose = Overrides(type, "OnPoseChanged");
        HasFixedStep = Overrides(type, "OnFixedStep");
        HasFrameStep = Overrides(type, "OnFrame");
        HasLateStep = Overrides(type, "OnLateFrame");
        ShapesUi = UiShapers.Any(shaper => shaper.IsAssignableFrom(type));
        IsGraphic = type.IsAssignableTo(typeof(Graphic));
    }

    public int Order { get; }
    public bool WatchesPose { get; }
    public bool HasFixedStep { get; }
    public bool HasFrameStep { get; }
    public bool HasLateStep { get; }
    public bool ShapesUi { get; }
    public bool IsGraphic { get; }

    public static ComponentKind Of(Type type) => known.GetOrAdd(type, static type => new(type));

    /// <summary>Whether the class has a protected callback of that name other than the engine's empty one.</summary>
    public static bool Overrides(Type type, string callback) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(method => method.Name == callback && method.GetBaseDefinition().DeclaringType != method.DeclaringType);
}
