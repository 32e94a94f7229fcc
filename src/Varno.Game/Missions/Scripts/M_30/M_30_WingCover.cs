using Varno.Game.Rivals.Nemeses;

namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>
/// Where Wing takes cover: round one of the arena's nine markers, chosen by the area the player stands in and by
/// whether he is throwing grenades, which he does twice a second through a phase.
/// </summary>
public sealed class M_30_WingCover : NemesisCover
{
    public const float GrenadeTick = 0.5f; // seconds
    public const int PhaseTicks = 20;

    /// <summary>Half the box round a marker in which its cover zones lie, in metres.</summary>
    public static readonly Vector3 CoverSearchHalfExtents = new(17.5f, 10, 17.5f);

    /// <summary>By the player's area, 1 to 9: the markers that are candidates outside a grenade phase, and inside one.</summary>
    static readonly (int[] Fighting, int[] Throwing)[] Candidates =
    [
        ([2, 3, 8], [4, 5]),
        ([1, 3, 4, 8], [5]),
        ([1, 2, 4, 5], [8]),
        ([2, 3, 5], [1, 8]),
        ([3, 4], [8, 1]),
        ([4, 5], [1, 3]),
        ([5, 8], [3]),
        ([1, 2], [3, 5]),
        ([1, 2, 3, 4, 5, 8], [1, 2, 3, 4, 5, 8]),
    ];

    public SceneObject area1 = null!;
    public SceneObject area2 = null!;
    public SceneObject area3 = null!;
    public SceneObject area4 = null!;
    public SceneObject area5 = null!;
    public SceneObject area6 = null!;
    public SceneObject area7 = null!;
    public SceneObject area8 = null!;
    public SceneObject area9 = null!;
    public bool inGrenadePhase;

    /// <summary>Ticks left in the phase.</summary>
    public int numberOfGrenadesToThrow = 30;

    /// <summary>
    /// A phase of his has run out with nothing hit, and he keeps to the far cover it chose until the player crosses into
    /// another area: the HUD tells the player so, since he would otherwise stand and wait for a man who waits for him.
    /// </summary>
    [Transient]
    public bool waitsForTheNextArea;

    /// <summary>The marker that he will take cover round for the player's area: the one candidate, or one drawn.</summary>
    public SceneObject ChooseMarker(int area)
    {
        if (area is < 1 or > 9)
            return area9;
        var (fighting, throwing) = Candidates[area - 1];
        var candidates = inGrenadePhase ? throwing : fighting;
        return Marker(candidates.Length == 1 ? candidates[0] : candidates[Rng.Range(0, candidates.Length)]);
    }

    public void playerEnteredNewArea(int area)
    {
        waitsForTheNextArea = false;
        var marker = ChooseMarker(area);
        KeepTo(
            Overlap
                .Box(marker.Position, CoverSearchHalfExtents * 2, Quaternion.Identity, coverSeekLayers)
                .Select(collider => collider.Object)
        );
    }

    public void checkIfShouldThrowGrenade()
    {
        if (!inGrenadePhase)
            return;
        ballistics.considerGrenadeThrow(true);
        if (--numberOfGrenadesToThrow >= 0)
            return;
        toggleGrenadePhase();
        waitsForTheNextArea = true;
    }

    /// <summary>A phase that ends keeps its count; one that begins has a fresh one.</summary>
    public void toggleGrenadePhase()
    {
        if (inGrenadePhase)
            inGrenadePhase = false;
        else
            (numberOfGrenadesToThrow, inGrenadePhase) = (PhaseTicks, true);
    }

    SceneObject Marker(int area) =>
        area switch
        {
            1 => area1,
            2 => area2,
            3 => area3,
            4 => area4,
            5 => area5,
            6 => area6,
            7 => area7,
            8 => area8,
            _ => area9,
        };

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        Every(0, GrenadeTick, checkIfShouldThrowGrenade);
    }

    protected override void OnDestroy()
    {
        CancelTimer(checkIfShouldThrowGrenade);
        base.OnDestroy();
    }
}
