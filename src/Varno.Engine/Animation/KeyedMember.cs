using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Varno.Engine.Animation;

/// <summary>Turns <c>light => light.Range</c> into the <see cref="KeyedValue"/> of that field or property.</summary>
static class KeyedMember<TComponent, TValue>
    where TComponent : Component
{
    static readonly ConcurrentDictionary<(string Member, bool IsDiscrete), KeyedValue> known = new();

    // A discrete value travels as its place in this list.
    static readonly List<TValue> choices = [];

    public static KeyedValue Blended(
        Expression<Func<TComponent, TValue>> member,
        Func<TValue, Vector4> pack,
        Func<Vector4, TValue> unpack
    ) => Of(member, pack, unpack, isDiscrete: false);

    public static KeyedValue Discrete(Expression<Func<TComponent, TValue>> member) =>
        Of(member, Number, Choice, isDiscrete: true);

    public static Vector4 Number(TValue choice)
    {
        lock (choices)
        {
            if (!choices.Contains(choice))
                choices.Add(choice);
            return new(choices.IndexOf(choice));
        }
    }

    static TValue Choice(Vector4 number)
    {
        lock (choices)
            return choices[(int)number.X];
    }

    static KeyedValue Of(
        Expression<Func<TComponent, TValue>> member,
        Func<TValue, Vector4> pack,
        Func<Vector4, TValue> unpack,
        bool isDiscrete
    )
    {
        string name = member.Body.ToString()[member.Parameters[0].Name!.Length..];
        return known.GetOrAdd((name, isDiscrete), _ => Compile());

        KeyedValue Compile()
        {
            var value = Expression.Parameter(typeof(TValue));
            var assignment = Expression.Assign(member.Body, value);
            var set = Expression.Lambda<Action<TComponent, TValue>>(assignment, member.Parameters[0], value).Compile();
            var get = member.Compile();
            return new(typeof(TComponent), c => pack(get((TComponent)c)), (c, v) => set((TComponent)c, unpack(v)))
            {
                IsDiscrete = isDiscrete,
            };
        }
    }
}
