/*
 * Copies the root object into rows stepped back from it along X and Z, from OnCreate or OnFirstRun
 * as m_CreateClones chooses; each call of CloneObjects adds another full grid.
 */
namespace Varno.Game.Platform.Debugging;

/// <summary>Fills a test scene with a grid of copies of an object.</summary>
public sealed class ObjectCloner : Behaviour
{
    public enum ECreateClones
    {
        OnAwake,
        OnStart,
    }

    public SceneObject m_objRootObject = null!;
    public int m_NumToClone = 100;
    public int m_NumPerRow = 10;
    public float m_ColumnGap = 2;
    public float m_RowGap = 2;
    public ECreateClones m_CreateClones;

    public void CloneObjects()
    {
        // With 100 to clone and 10 per row, rows 0 to 9 pass the test (9 * 11 = 99 < 100), giving
        // 100 copies. Without the m_NumPerRow > 0 test, -1 would hold the product at 0 and the
        // loop would not end.
        var original = m_objRootObject;
        // The original counts towards every row.
        for (int row = 0; m_NumPerRow > 0 && row * (m_NumPerRow + 1) < m_NumToClone; row++)
        for (int column = 1; column <= m_NumPerRow; column++)
            original.Instantiate(
                original.Position - new Vector3(m_ColumnGap * column, 0, m_RowGap * row),
                original.Rotation,
                original.Parent
            );
    }

    protected override void OnCreate()
    {
        if (m_CreateClones == ECreateClones.OnAwake)
            CloneObjects();
    }

    protected override void OnFirstRun()
    {
        if (m_CreateClones == ECreateClones.OnStart)
            CloneObjects();
    }
}
