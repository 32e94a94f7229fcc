namespace Varno.Game.Player.Markers;

/// <summary>A drop, whose marker lights up at the point nearest to a player who comes close.</summary>
public sealed class DangerEdge : Behaviour
{
    /// <summary>What the marker's "dangerDistance" reads at the limit of the search.</summary>
    public const float FarReading = 15;
    const float FirstCheck = 5; // seconds after the edge is made
    const float CheckPeriod = 0.2f; // seconds
    const float HighestStep = 1; // metres above the player's feet

    Animator dangerMarkerAnimator = null!;
    bool shouldHide;

    public void setPositionOfCloseObject(Vector3 pos, float maxDist)
    {
        var nearest = Require<Collider>().Bounds.ClosestPoint(pos);
        if (nearest.Y >= pos.Y + HighestStep)
            return;
        shouldHide = false;
        dangerMarkerAnimator.Position = nearest;
        dangerMarkerAnimator.SetFloat("dangerDistance", FarReading / maxDist * Vector3.Distance(pos, nearest));
        dangerMarkerAnimator.SetBool("isActive", true);
    }

    public void checkToHideDangerMarker()
    {
        if (shouldHide)
            dangerMarkerAnimator.SetBool("isActive", false);
        shouldHide = true;
    }

    protected override void OnCreate()
    {
        dangerMarkerAnimator = Object.Parent!.At("DangerEdgeMarker").Require<Animator>();
        Every(FirstCheck, CheckPeriod, checkToHideDangerMarker);
    }
}
