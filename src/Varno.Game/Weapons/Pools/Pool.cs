namespace Varno.Game.Weapons.Pools;

/// <summary>Objects that are lent out and taken back. Both lists run from the oldest entry to the newest.</summary>
public sealed class Pool<T>
    where T : Component
{
    readonly List<T> free = [];
    readonly List<T> inUse = [];

    public ListView<T> Free => new(free);
    public ListView<T> InUse => new(inUse);

    /// <summary>Lends the first free object, still switched off; none when all are out.</summary>
    public T? Take()
    {
        while (free.Count > 0)
        {
            var item = free[0];
            free.RemoveAt(0);
            if (item != null)
                return Lend(item);
        }
        return null;
    }

    /// <summary>Makes an object the one lent last.</summary>
    public T Lend(T item)
    {
        inUse.Remove(item);
        inUse.Add(item);
        return item;
    }

    /// <summary>Switches an object off and makes it free, once however often it is given back.</summary>
    public void Put(T item)
    {
        item.Object.SetActive(false);
        if (inUse.Remove(item) || !free.Contains(item))
            free.Add(item);
    }
}
