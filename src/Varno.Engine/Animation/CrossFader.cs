namespace Varno.Engine.Animation;

/// <summary>What one layer plays: the present state, and the earlier ones that are still fading out under it.</summary>
sealed class CrossFader(ParameterSet parameters, List<ClipEvent> due)
{
    readonly Stack<Playback> spare = [];
    float fadeLeft; // seconds

    /// <summary>Oldest first; the weights add up to 1.</summary>
    public List<Playback> Playing { get; } = [];
    public Playback? Current => Playing.Count == 0 ? null : Playing[^1];
    public bool IsFading => Playing.Count > 1;

    /// <summary>Nothing fades and nothing moves: another advance would leave it as it is.</summary>
    public bool IsStill => Playing.Count == 0 || (Playing.Count == 1 && Playing[0].IsStill);

    public void Enter(State state, float fade = 0, float phase = 0)
    {
        if (fade <= 0)
            DropOldest(Playing.Count);
        var playback = spare.Count > 0 ? spare.Pop() : new();
        playback.Start(state, phase, parameters);
        playback.Weight = Playing.Count == 0 ? 1 : 0;
        Playing.Add(playback);
        fadeLeft = fade;
    }

    public void Stop() => DropOldest(Playing.Count);

    public void Advance(float seconds)
    {
        foreach (var playback in Playing)
            playback.Advance(seconds, parameters, due);
        if (!IsFading)
            return;

        float kept = MathF.Max(0, 1 - seconds / fadeLeft);
        fadeLeft -= seconds;
        foreach (var playback in Playing)
            playback.Weight *= kept;
        Playing[^1].Weight += 1 - kept;

        int faded = 0;
        while (faded < Playing.Count - 1 && Playing[faded].Weight < 1e-4f)
            faded++;
        DropOldest(faded);
        if (!IsFading)
            Playing[0].Weight = 1;
    }

    void DropOldest(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Playing[i].Settle(parameters, due);
            spare.Push(Playing[i]);
        }
        Playing.RemoveRange(0, count);
    }
}
