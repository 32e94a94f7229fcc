namespace Varno.Game.World.Culling;

/// <summary>The walls of an interior, which its animation shows or hides by the camera's view.</summary>
public sealed class InteriorAnim : Behaviour
{
    public Animator? wallsAnimator;

    public void setCameraInt(int camInt) => wallsAnimator.OrNull()?.SetFloat("cameraPosition", camInt);

    protected override void OnCreate() => wallsAnimator = Get<Animator>();

    protected override void OnFirstRun() => Run(Register());

    IEnumerator Register()
    {
        while (InteriorController.controller == null)
            yield return null;
        if (!InteriorController.controller.interiors.Contains(this))
            InteriorController.controller.interiors.Add(this);
    }
}
