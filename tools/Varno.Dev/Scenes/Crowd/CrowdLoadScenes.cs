/*
 * Builds both load scenes through Grid, differing in the tester on the walker: one copies the
 * whole walker with its clip player, the other a bare body.
 */
using Varno.Content.Characters;
using Varno.Content.Crowd;
using Varno.Dev.Scenes.Characters;

namespace Varno.Dev.Scenes.Crowd;

/// <summary>A hundred walkers, animated one by one or all from one skeleton.</summary>
public static class CrowdLoadScenes
{
    public const string Animated = "CrowdLoad";
    public const string Instanced = "CrowdLoadInstanced";

    [Scene(Animated)]
    static IEnumerable<Template> EachForItself() => Grid(new CivilianLegacyAnimation_LoadTester());

    [Scene(Instanced)]
    static IEnumerable<Template> AllAsOne() =>
        Grid(new CivilianLegacyAnimationInstanced_LoadTester { m_SkinnedCivilianToClone = Body() });

    static Template Body() => People.Armature(Skeleton.Deboned, Looks.Civilians[0]);

    static IEnumerable<Template> Grid(CrowdLoadTester tester)
    {
        // With the tester's ten by ten and steps of 2, the copies run from x = 9 to -9 and from z
        // = 11 to -7.
        var corner = new Template("Corner").At(9, 0, 11).Turned(180);
        tester.m_RootTransformForClones = corner;
        var walker = Body().With(new ClipPlayer(Civilians.Clips) { Rig = Skeleton.Deboned.Rig }, tester);
        // With a single walker the gap only sets the view: 1.5 × 30 × 9 / 16, about 25 metres
        // high.
        return [corner, .. CharacterScenes.Parade([walker], columns: 1, gap: 30)];
    }
}
