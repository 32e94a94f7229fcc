/*
 * Fills the grid once with bare copies, then reads each bone of its own animated skeleton every
 * frame and writes it to the bone of the same index in every copy. The copies therefore need the
 * same bones in the same order.
 */
namespace Varno.Dev.Scenes.Crowd;

/// <summary>Animates one skeleton, and gives its pose to bare copies every frame.</summary>
public sealed class CivilianLegacyAnimationInstanced_LoadTester : CrowdLoadTester
{
    public SceneObject m_SkinnedCivilianToClone = null!;

    SkinnedRenderer m_cSkinnedMesh = null!;
    SkinnedRenderer[] copies = [];

    protected override void OnCreate()
    {
        m_cSkinnedMesh = GetInChildren<SkinnedRenderer>()!;
        copies = [.. FillGrid(m_SkinnedCivilianToClone).Select(copy => copy.GetInChildren<SkinnedRenderer>()!)];
    }

    protected override void OnFrame()
    {
        var source = m_cSkinnedMesh.Object;
        for (var i = 0; i < m_cSkinnedMesh.Bones.Length; i++)
        {
            var bone = m_cSkinnedMesh.Bones[i];
            // Relative to the source renderer, so that each copy can apply its own place and
            // heading.
            var (offset, turn) = (source.PointToLocal(bone.Position), source.Rotation.Inverted * bone.Rotation);
            foreach (var copy in copies)
                copy.Bones[i].SetPose(copy.Object.PointToWorld(offset), copy.Rotation * turn);
        }
    }
}
