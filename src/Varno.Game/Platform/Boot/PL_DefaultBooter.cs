namespace Varno.Game.Platform.Boot;

/// <summary>Starts the program: the only thing in its first scene.</summary>
public sealed class PL_DefaultBooter : Behaviour
{
    protected override void OnFirstRun()
    {
        if (PLManager.Get() == null)
            SceneHelper.StepOne_AdditiveLoad_CorePlatformLayerScene();
        SceneHelper.StepTwo_AdditiveLoad_MandatoryGameSpecificScenes();
        SceneHelper.StepThree_AdditiveLoad_CoreAndGameSpecificScenesRequiredForBuilds();
    }
}
