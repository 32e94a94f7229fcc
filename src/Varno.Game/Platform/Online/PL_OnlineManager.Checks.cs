using System.Net;
using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Online;

public sealed partial class PL_OnlineManager
{
    // Errors and requirements.
    /// <summary>While true, callers hold back their own reactions to online changes.</summary>
    public bool IsHandlingOnlinePlatformError() => BackEnd.Platform_IsHandlingOnlinePlatformError();

    /// <summary>For the identity manager, once the dialog about the active user's sign-out has closed.</summary>
    public void CALL_ONLY_FROM_IDENTITYMANAGER_IgnoreCurrentOnlineErrorsAndResetErrorHandlingState() =>
        BackEnd.Platform_IgnoreCurrentOnlineErrorsAndResetErrorHandlingState();

    /// <summary>
    /// For a back-end that sees the platform change: every subscriber may raise the requirement and attach what to run
    /// once the error has been dealt with. With no subscriber the requirement stays None.
    /// </summary>
    public OnlineRequirementDescriptor Internal_GetCurrentOnlineUseRequirementAndCorrespondingErrorCallback(
        EConnectionState eNewState
    )
    {
        var requirement = new OnlineRequirementDescriptor();
        Event_OnPotentiallyDestructiveOnlinePlatformChange?.Invoke(this, eNewState, requirement);
        return requirement;
    }

    public void Internal_ErrorWasHandled(OnlineRequirementDescriptor cErrorParamWithPossibleCallback) =>
        cErrorParamWithPossibleCallback.fnCBOnRequirementErrorHasBeenHandled?.Invoke(
            this,
            cErrorParamWithPossibleCallback
        );

    // Validation.
    /// <summary>Reports once, through the callback; a check that passes at once reports before this returns.</summary>
    public void ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures(
        SPL_UserID sidUserToCheck,
        OnOnlineFeatureCheckCompletedCallback fnCBOnValidationCompleted
    ) =>
        Run(
            Validate(
                onSuccess =>
                    BackEnd.Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures(
                        sidUserToCheck,
                        onSuccess
                    ),
                fnCBOnValidationCompleted
            )
        );

    /// <inheritdoc cref="ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures"/>
    public void ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
        SPL_UserID sidUserToCheck,
        OnOnlineFeatureCheckCompletedCallback fnCBOnValidationCompleted
    ) =>
        Run(
            Validate(
                onSuccess =>
                    BackEnd.Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
                        sidUserToCheck,
                        onSuccess
                    ),
                fnCBOnValidationCompleted
            )
        );

    // The routine lives on this object, so that its callback dies with it.
    IEnumerator Validate(
        Func<Action, IEnumerator> check,
        OnOnlineFeatureCheckCompletedCallback fnCBOnValidationCompleted
    )
    {
        var result = ECBOnlineCheckResult.HandledError;
        var routine = check(() => result = ECBOnlineCheckResult.Ok);
        while (routine.MoveNext())
            yield return null;
        fnCBOnValidationCompleted(this, result);
    }

    // The network end point.
    /// <summary>
    /// Anything but <see cref="EEndPointStatus.Creating"/> is a failure; a descriptor from which no end point can be
    /// built is refused here with <see cref="EEndPointStatus.Error_Request_InvalidDescriptor"/>.
    /// </summary>
    public EEndPointStatus NetworkEndPoint_CreateAsync(SPLO_EndPointDescriptor sEndPointDescription)
    {
        if (!sEndPointDescription.IsValid())
        {
            Log.Warning($"A network end point was asked for with {sEndPointDescription}");
            return EEndPointStatus.Error_Request_InvalidDescriptor;
        }
        return BackEnd.Platform_RequestNetworkEndPoint(sEndPointDescription);
    }

    /// <summary>Once a frame while it answers Creating; Valid when the end point can be collected.</summary>
    public EEndPointStatus NetworkEndPoint_CheckStatus() => BackEnd.Platform_NetworkEndPoint_CheckStatus();

    /// <summary>The end point built, which stays; the request is forgotten.</summary>
    public IPEndPoint? NetworkEndPoint_GetCurrent() => BackEnd.Platform_NetworkEndPoint_GetCurrent();
}
