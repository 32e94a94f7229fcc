/*
 * Compiles a member expression into a getter and a setter that work on Vector4, and caches the
 * result for each pair of component and value type. Blended members use the caller's pack and
 * unpack. Discrete ones go through Number and Choice, which swap a value for its index in a shared
 * list and back.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Varno.Engine.Animation;

/// <summary>Turns <c>light => light.Range</c> into the <see cref="KeyedValue"/> of that field or property.</summary>
static class KeyedMember<TComponent, TValue>
    where TComponent : Component
{
    static readonly ConcurrentDictionary<(string Member, bool IsDiscrete), KeyedValue> known = new();

    // A discrete value travels as its place in this list. Games on other threads may add to it, so it is replaced
    // rather than changed, and read without a lock.
    static readonly Lock adding = new();
    static volatile TValue[] choices = [];

    public static KeyedValue Blended(
        Expression<Func<TComponent, TValue>> member,
        Func<TValue, Vector4> pack,
        Func<Vector4, TValue> unpack
    ) => Of(member, pack, unpack, isDiscrete: false);

    public static KeyedValue Discrete(Expression<Func<TComponent, TValue>> member) =>
        Of(member, Number, Choice, isDiscrete: true);

    public static Vector4 Number(TValue choice)
    {
        // The first look needs no lock. The second, inside it, catches a value another thread
        // added in between. Keying "3", "2", "3" in a new list gives 0, 1, 0.
        var place = Array.IndexOf(choices, choice);
        if (place < 0)
            lock (adding)
            {
                place = Array.IndexOf(choices, choice);
                if (place < 0)
                {
                    // The list only grows at its end, so numbers already stored in tracks stay
                    // valid.
                    choices = [.. choices, choice];
                    place = choices.Length - 1;
                }
            }
        return new(place);
    }

    /// <summary>
    /// Takes only what Number gave out; a blended index would name an unrelated value.
    /// </summary>
    static TValue Choice(Vector4 number) => choices[(int)number.X];

    static KeyedValue Of(
        Expression<Func<TComponent, TValue>> member,
        Func<TValue, Vector4> pack,
        Func<Vector4, TValue> unpack,
        bool isDiscrete
    )
    {
        // Cuts off the parameter's name, so l => l.Range and light => light.Range both become
        // ".Range" and share one entry.
        string name = member.Body.ToString()[member.Parameters[0].Name!.Length..];
        // The first caller's pack and unpack stay with the entry, so callers keying the same
        // member must pass equivalent ones.
        return known.GetOrAdd((name, isDiscrete), _ => Compile());

        KeyedValue Compile()
        {
            var value = Expression.Parameter(typeof(TValue));
            // Throws if the expression can't be assigned to, such as a property without a setter.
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
