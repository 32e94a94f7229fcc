/*
 * Starts the walk clip on its own clip player at the first run, and lends FillGrid to the derived
 * testers, which call it from OnCreate to copy a civilian into the grid.
 */
using Varno.Game.Crowd.Civilians;

namespace Varno.Dev.Scenes.Crowd;

/// <summary>Fills a grid with civilians who walk on the spot, to see what they cost.</summary>
public abstract class CrowdLoadTester : Behaviour
{
    public int m_Rows = 10;
    public int m_Columns = 10;
    public float m_Separation = 2;
    public SceneObject m_RootTransformForClones = null!;
    public string walk = CivilianLegacyAnimation.WalkClip;

    /// <summary>
    /// Copies of a whole walker carry this behaviour too, so each starts its own clip here.
    /// </summary>
    protected override void OnFirstRun()
    {
        var legacyAnim = GetInChildren<ClipPlayer>()!;
        legacyAnim.SetSpeed(walk, CivilianLegacyAnimation.WalkPace);
        legacyAnim.Play(walk);
    }

    /// <summary>
    /// Rows step along x and columns along z, both towards the negative side of the corner.
    /// </summary>
    protected List<SceneObject> FillGrid(SceneObject original)
    {
        Clock.Scale = 1;
        var (corner, rotation) = (m_RootTransformForClones.Position, m_RootTransformForClones.Rotation);
        return
        [
            .. from column in Enumerable.Range(0, m_Columns)
            from row in Enumerable.Range(0, m_Rows)
            select original.Instantiate(corner - new Vector3(row, 0, column) * m_Separation, rotation),
        ];
    }
}
