namespace Varno.Dev.Scenes.Range;

/// <summary>Keeps a dummy on its spot: one that has fallen lies there a while, and then a fresh one stands in its place.</summary>
public sealed class DummyPost : Behaviour
{
    public const float LyingTime = 4; // seconds

    public Template dummy = null!;

    [Transient]
    SceneObject? standing;

    public RangeDummy? Dummy => standing.OrNull()?.GetInChildren<RangeDummy>();

    protected override void OnFirstRun() => Raise();

    public void Fell() => After(LyingTime, Raise);

    void Raise()
    {
        standing.OrNull()?.Destroy();
        standing = dummy.Instantiate(Position, Rotation, Object);
    }
}
