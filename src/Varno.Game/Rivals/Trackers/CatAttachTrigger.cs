namespace Varno.Game.Rivals.Trackers;

/// <summary>Gives a cat placed in a scene the first player who walks in, once.</summary>
public sealed class CatAttachTrigger : Behaviour
{
    public SceneObject? cat;
    public bool flag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (flag || cat == null || !other.Object.HasTag(Tag.Player))
            return;
        cat.Require<TrackaCat>().SetTarget(other.Object, TrackaCatEmotionState.chill);
        flag = true;
    }
}
