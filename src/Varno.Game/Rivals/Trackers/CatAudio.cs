/*
 * Plays the cat's sounds through four speakers, found by name under one child object when the cat
 * is created. TrackaCat calls in for the purr on arrival, the fright and the hiss, while the
 * Meowing coroutine runs by itself from the first run. It reads the mood from TrackaCatEmotions
 * before each meow, and a cat without that component counts as at ease.
 */
namespace Varno.Game.Rivals.Trackers;

/// <summary>The cat's voice: a meow now and then while it is at ease, a purr, a hiss at a nemesis and a cry of fright.</summary>
public sealed class CatAudio : Behaviour
{
    public const string Sources = "AudioSources";

    public Sound[] normalMeows = [];
    public float avgMeowWait = 9; // seconds
    public float meowWaitVariance = 4; // seconds

    public TrackaCat cat { get; private set; } = null!;
    public TrackaCatEmotions? emotions { get; private set; }
    public Speaker regularMeowAudio { get; private set; } = null!;
    public Speaker purrAudio { get; private set; } = null!;
    public Speaker scaredAudio { get; private set; } = null!;
    public Speaker foundNemesisAudio { get; private set; } = null!;

    public void spawnCat() => purrAudio.Play();

    public void atPlayer() => purrAudio.Play();

    public void gotScared()
    {
        // A cry already sounding is left to finish instead of starting over.
        if (!scaredAudio.IsPlaying)
            scaredAudio.Play();
    }

    public void gotEnemy() => foundNemesisAudio.Play();

    public void playRandomMeow()
    {
        if (normalMeows.Length == 0)
            return;
        regularMeowAudio.Sound = normalMeows[Rng.Range(0, normalMeows.Length)];
        regularMeowAudio.Play();
    }

    protected override void OnCreate()
    {
        cat = Require<TrackaCat>();
        emotions = Get<TrackaCatEmotions>();
        regularMeowAudio = Source("CatRegularMeowSource");
        purrAudio = Source("CatPurrSource");
        scaredAudio = Source("CatScaredSource");
        foundNemesisAudio = Source("CatHissSource");
    }

    protected override void OnFirstRun() => Run(Meowing());

    IEnumerator Meowing()
    {
        while (cat != null)
        {
            // With the default values the pause is 9 seconds give or take 4, so between 5 and 13,
            // drawn anew for each meow.
            yield return Wait.Seconds(avgMeowWait + Rng.Range(-meowWaitVariance, meowWaitVariance));
            // The cat may have been destroyed or changed its mood during the wait, so both are
            // looked at again.
            if (cat != null && (emotions == null || emotions.currentState == TrackaCatEmotionState.chill))
                playRandomMeow();
        }
    }

    Speaker Source(string name) => Object.At($"{Sources}/{name}").Require<Speaker>();
}
