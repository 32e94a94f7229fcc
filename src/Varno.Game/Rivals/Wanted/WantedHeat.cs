namespace Varno.Game.Rivals.Wanted;

/// <summary>
/// Fills toward the first star as kills add wanted points, so that a killing which has not brought the police yet is
/// seen to count, and to fade while the player keeps quiet.
/// </summary>
public sealed class WantedHeat : Behaviour
{
    public Image fill = null!;

    protected override void OnLateFrame()
    {
        var group = Require<CanvasGroup>();
        if (WantedSystem.shared.OrNull() is not { isWanted: false, wantedLevel: > 0 } wanted)
        {
            group.Alpha = 0;
            return;
        }
        group.Alpha = 1;
        fill.Fill = Scalar.Clamp01(wanted.wantedLevel / (wanted.thresholds[1] + 1f));
    }
}
