namespace Varno.Game.Hud;

/// <summary>A piece of the HUD that appears for a while and then fades away.</summary>
public sealed class HudNotice : Behaviour
{
    const float FadeTime = 0.4f;

    public float seconds = 3.5f;

    float timeLeft;

    /// <summary>Makes its entrance afresh, even if it is still showing.</summary>
    public void Show()
    {
        timeLeft = seconds;
        Require<CanvasGroup>().Alpha = 1;
        Object.SetActive(false);
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    protected override void OnFrame()
    {
        timeLeft -= Clock.Delta;
        Require<CanvasGroup>().Alpha = Scalar.Clamp01(timeLeft / FadeTime);
        if (timeLeft <= 0)
            Hide();
    }
}
