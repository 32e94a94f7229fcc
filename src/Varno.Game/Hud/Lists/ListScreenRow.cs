namespace Varno.Game.Hud.Lists;

/// <summary>A row of a <see cref="ListScreen"/>.</summary>
public abstract class ListScreenRow : Component
{
    /// <summary>Active on the row whose details show.</summary>
    public SceneObject mark = null!;

    /// <summary>Takes rows out of their list at once, so that it is laid out without them.</summary>
    public static void RemoveAll(SceneObject list)
    {
        foreach (var row in list.Children)
        {
            row.SetActive(false);
            row.Destroy();
        }
    }
}
