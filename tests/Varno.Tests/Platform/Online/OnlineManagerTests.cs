/*
 * Runs the online manager inside a playtest game and checks its connection state, back end, error
 * handling, user validation and client end points. Most tests boot the game and use the manager
 * held by the platform layer; two add a fresh one to an empty scene to watch it start from
 * nothing. SwitchablePlatform takes the place of the fixed back end where a test has to change
 * what the platform answers. Work the manager does frame by frame shows only after RunFrames, so
 * the place of those calls between assertions is part of what is tested.
 */
using System.Net;
using Varno.Content.Scenes;
using Varno.Dev.Playing;
using Varno.Game.Multiplayer.Steam;
using Varno.Game.Platform;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Tests.Game.Session;
using static Varno.Game.Platform.Online.PL_OnlineManager;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Tests.Platform.Online;

public sealed class OnlineManagerTests
{
    /// <summary>
    /// Looked up through PLManager.Current at each use, so a test must have its game running before
    /// it touches this.
    /// </summary>
    static PL_OnlineManager Online => PLManager.Current.OnlineManager!;

    [Fact]
    public void ThePlatformLayerHoldsTheFacadeItsManagersAndTheSteamAdapterOnTheFixedBackEnd()
    {
        using var game = Playtest.Booted();

        Assert.Same(FixedBackEnd, Online.BackEnd);
        Assert.NotNull(Online.MultiplayerService);
        Assert.NotNull(Online.MPChatManager);
        Assert.NotNull(Online.OnlineGameFinder);
        Assert.NotNull(SteamInterface.shared);
        // The adapter exists after boot but reports itself as not initialised, so its presence
        // alone does not mean Steam can be used.
        Assert.False(SteamInterface.shared!.checkIfInitialised("Leave Lobby"));
        Assert.Equal(EConnectionState.Online, Online.GetConnectionState());
        Assert.True(Online.ActiveUserIsSignedInToOnlinePlatform());
        Assert.False(Online.IsHandlingOnlinePlatformError());
        Assert.Equal(4, Online.MultiplayerService!.PlayerLimit);
        // Descriptors compare by name, so this holds whether or not the two calls return the same
        // object.
        Assert.True(Online.GetActiveUserOnlinePlayerDescriptor() == Online.GetActiveUserOnlinePlayerDescriptor());
        Assert.Equal(Host.UserName, Online.GetActiveUserOnlinePlayerDescriptor().DisplayName);
        Assert.False(Online.OnlinePlayerIsActiveUser(Online.GetActiveUserOnlinePlayerDescriptor()));
    }

    [Fact]
    public void TheConnectionIsAskedAtOnceButStoredOnlyOnceAFrameOutsideALoad()
    {
        using var game = Playtest.InScene(BootScenes.Empty);
        var online = SceneObject.Create("Online").Add<PL_OnlineManager>();
        List<(EConnectionState, EConnectionState)> changes = [];
        online.Event_OnConnectionChanged += (_, last, now) => changes.Add((last, now));

        // ConnectionStateIs already answers Online while the stored state is still Unknown,
        // because no frame has run to store it.
        Assert.True(online.ConnectionStateIs(EConnectionState.Online));
        Assert.Equal(EConnectionState.Unknown, online.GetConnectionState());
        game.RunFrames(5);
        Assert.Equal(EConnectionState.Online, online.GetConnectionState());
        // Five frames ran but one change is expected: the event is raised when the stored state
        // differs, not at each check.
        Assert.Equal([(EConnectionState.Unknown, EConnectionState.Online)], changes);
    }

    [Fact]
    public void ABackEndIsAttachedOnceTheManagersRunAndDetachedWhenAnotherTakesItsPlace()
    {
        using var game = Playtest.InScene(BootScenes.Empty);
        var online = SceneObject.Create("Online").Add<PL_OnlineManager>();
        var platform = new SwitchablePlatform();

        Assert.True(online.UseBackEnd(platform));
        // Accepting a back end does not attach it yet; that waits for the frames run below.
        Assert.Equal("", platform.attachments);
        game.RunFrames(2);
        Assert.Equal("+", platform.attachments);
        // Setting the back end already in use succeeds without attaching it again. Null then
        // brings back the fixed one and detaches this one at once, so the record goes from empty
        // to "+" to "+-".
        Assert.True(online.UseBackEnd(platform));
        Assert.True(online.UseBackEnd(null));
        Assert.Equal("+-", platform.attachments);
        Assert.Same(FixedBackEnd, online.BackEnd);
    }

    [Fact]
    public void ALostConnectionIsToldOnceTheLoadIsOverAndTheGameSaysWhatItNeeds()
    {
        using var game = Playtest.Booted();
        var platform = new SwitchablePlatform();
        Assert.True(Online.UseBackEnd(platform));
        List<(EConnectionState, EConnectionState)> changes = [];
        Online.Event_OnConnectionChanged += (_, last, now) => changes.Add((last, now));

        // The connection drops in the middle of a load, and three frames pass without an event.
        // Once loading stops, a single frame is enough to report Online to Offline.
        PLManager.Current.FromGame_InformLoadingStarted();
        platform.connection = EConnectionState.Offline;
        game.RunFrames(3);
        Assert.Empty(changes);
        PLManager.Current.FromGame_InformLoadingStopped();
        game.RunFrames(1);
        Assert.Equal([(EConnectionState.Online, EConnectionState.Offline)], changes);

        var requirement = Online.Internal_GetCurrentOnlineUseRequirementAndCorrespondingErrorCallback(
            EConnectionState.Offline
        );
        // Outside multiplayer the game needs no connection, so there is neither a requirement nor
        // a callback to run after the error.
        Assert.Equal(EOnlinePlatformUseRequirement.None, requirement.eCurrentOnlinePlatformUseRequirement);
        Assert.Null(requirement.fnCBOnRequirementErrorHasBeenHandled);
        Assert.True(Online.UseBackEnd(null));
        Assert.Same(FixedBackEnd, Online.BackEnd);
    }

    [Theory]
    [InlineData(EState.Uninitialised, false)]
    [InlineData(EState.ShuttingDown, false)]
    [InlineData(EState.Error_ShuttingDown, false)]
    [InlineData(EState.Initialised_Offline, true)]
    [InlineData(EState.LobbySession_Owner, true)]
    [InlineData(EState.GameSession_Client, true)]
    [InlineData(EState.Error_JoiningSession_Game, true)]
    public void InMultiplayerAnOnlineErrorEndsInASafeExitToTheMainMenu(EState state, bool needed)
    {
        using var game = Playtest.Booted();
        // The state is pushed in directly, so no real session is needed to reach the lobby, game
        // and error cases.
        Online.MultiplayerService!.HandleChangeToNewState(state);

        var requirement = Online.Internal_GetCurrentOnlineUseRequirementAndCorrespondingErrorCallback(
            EConnectionState.Offline
        );
        // Called for the None rows as well, to show that handling an error without a requirement
        // starts no exit.
        Online.Internal_ErrorWasHandled(requirement);

        Assert.Equal(
            needed ? EOnlinePlatformUseRequirement.ActivelyOnline : EOnlinePlatformUseRequirement.None,
            requirement.eCurrentOnlinePlatformUseRequirement
        );
        Assert.Equal(needed, PLManager.Current.GameSpecific.IsSafelyExitingAGameMode());
        // The exit is only under way at this point, so the game runs on until the loading screen
        // names the main menu scene.
        if (needed)
            game.RunUntil(() =>
                PLManager.Current.LoadingScreen.P_strSceneBeingLoaded == V77_GameSpecific.MainMenuScene
            );
    }

    [Fact]
    public void TheBackEndCannotChangeUnderASession()
    {
        using var game = Playtest.Booted();
        // No frame runs after this call: asking for initialisation is enough to lock the back end.
        Online.MultiplayerService!.InitialiseAsync(7777);

        Assert.False(Online.UseBackEnd(new SwitchablePlatform()));
        Assert.Same(FixedBackEnd, Online.BackEnd);
    }

    [Theory]
    [InlineData(29.9f, false)]
    [InlineData(30.1f, true)]
    public void AnOperationTimesOutAfterThirtySecondsOfRealTime(float since, bool over)
    {
        using var game = Playtest.Booted().Run(40);
        // The method takes the moment an operation began, so now minus 29.9 is still within the
        // limit and now minus 30.1 is past it. The tenth of a second on each side leaves room for
        // rounding.
        Assert.Equal(over, OperationHasExceededDefaultTimeout(Clock.RealTime - since));
    }

    [Fact]
    public void AValidationThatPassesAtOnceAnswersBeforeTheCallReturns()
    {
        using var game = Playtest.Booted();
        List<ECBOnlineCheckResult> results = [];

        // No frame is run before the results are read, so the callback must be called inside this
        // call. The list is shared by both validations, and a repeated answer would make it too
        // long.
        Online.ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(PLManager.Current.ActiveUser, Record);
        Assert.Equal([ECBOnlineCheckResult.Ok], results);
        Online.ValidateAndHandleErrors_UserIsAbleToUseOnlineFeatures(PLManager.Current.ActiveUser, Record);
        Assert.Equal([ECBOnlineCheckResult.Ok, ECBOnlineCheckResult.Ok], results);

        void Record(PL_OnlineManager _, ECBOnlineCheckResult result) => results.Add(result);
    }

    [Fact]
    public void ARefusalReachesTheCallerOnceWhenThePlatformHasFinishedTellingTheUser()
    {
        using var game = Playtest.Booted();
        Online.UseBackEnd(new SwitchablePlatform { refuse = true });
        List<ECBOnlineCheckResult> results = [];

        Online.ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
            PLManager.Current.ActiveUser,
            (_, result) => results.Add(result)
        );
        // The refusing coroutine yields twice, so after one frame it is still telling the user and
        // no result may arrive. The five frames after that let it end and would also expose a
        // second answer.
        game.RunFrames(1);
        Assert.Empty(results);
        game.RunFrames(5);
        Assert.Equal([ECBOnlineCheckResult.HandledError], results);
    }

    [Fact]
    public void AClientsEndPointIsBuiltFromTheRequestAndStaysOnceCollected()
    {
        using var game = Playtest.Booted();

        Assert.Equal(
            EEndPointStatus.Creating,
            Online.NetworkEndPoint_CreateAsync(SPLO_EndPointDescriptor.CreateLoopbackDescriptor(7777))
        );
        Assert.Equal(EEndPointStatus.Valid, Online.NetworkEndPoint_CheckStatus());
        var endPoint = Online.NetworkEndPoint_GetCurrent();
        Assert.Equal(new IPEndPoint(IPAddress.Loopback, 7777), endPoint);
        // The request has been cleared by now, so the next GetCurrent cannot build from it and
        // must hand back the end point already made.
        Assert.Equal(SPLO_EndPointDescriptor.Invalid, Online.m_sRequestedEndPointDescription);
        Assert.Same(endPoint, Online.NetworkEndPoint_GetCurrent());
    }

    [Fact]
    public void AnEndPointThatCannotBeBuiltIsRefusedAtTheRequest()
    {
        using var game = Playtest.Booted();

        // The first descriptor has no address and port -1; the second has a usable port but only
        // three address bytes. Both are refused by the returned status, with no later check
        // needed.
        foreach (var descriptor in (SPLO_EndPointDescriptor[])[SPLO_EndPointDescriptor.Invalid, new([10, 0, 0], 7777)])
        {
            Assert.Equal(
                EEndPointStatus.Error_Request_InvalidDescriptor,
                Online.NetworkEndPoint_CreateAsync(descriptor)
            );
            Assert.Null(Online.NetworkEndPoint_GetCurrent());
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WhileThePlatformDealsWithAnErrorLosingTheFocusBringsUpNoPauseMenu(bool handlingAnError, bool pauses)
    {
        using var game = MenuVerbs.InBareLevel();
        Online.UseBackEnd(new SwitchablePlatform { handlingAnError = handlingAnError });

        Host.SetFocus(false);
        game.RunFrames(5);
        Assert.Equal(pauses, PLManager.Current.DialogManager.AtLeastOneDialogIsActive());
        // Focus comes back before the last check, so the menu must still be showing after the
        // player returns, or never have come up during an error.
        Host.SetFocus(true);
        game.RunFrames(5);
        Assert.Equal(pauses, GameShortcuts.menuShown);
    }

    [Fact]
    public void TheSignedOutUsersDialogClosingHasThePlatformForgetItsErrors()
    {
        using var game = Playtest.Booted();
        var platform = new SwitchablePlatform { handlingAnError = true };
        Online.UseBackEnd(platform);

        PLManager.Current.IdentityManager.InvalidateActiveIdentity();
        game.RunUntil(() => PLManager.Current.DialogManager.AtLeastOneDialogIsActive());
        // The open dialog alone must not reset anything; the platform is told only after the user
        // acknowledges it.
        Assert.False(platform.errorsForgotten);
        game.Acknowledge("IDMSG_ACTIVEUSER_SIGNEDOUT").RunFrames(1);
        Assert.True(platform.errorsForgotten);
    }

    /// <summary>
    /// Inherits the fixed back end's answers for whatever it does not override. The overrides read
    /// their fields at each call, so a test can change the platform while the game runs.
    /// </summary>
    sealed class SwitchablePlatform : PL_FixedOnlineBackEnd
    {
        public EConnectionState connection = EConnectionState.Online;
        public bool refuse;
        public bool handlingAnError;
        public bool errorsForgotten;
        public string attachments = "";

        public override void Platform_OnAttached() => attachments += "+";

        public override void Platform_OnDetached() => attachments += "-";

        public override bool Platform_IsHandlingOnlinePlatformError() => handlingAnError;

        public override void Platform_IgnoreCurrentOnlineErrorsAndResetErrorHandlingState()
        {
            errorsForgotten = true;
            handlingAnError = false;
        }

        public override EConnectionState Platform_GetConnectionState() => connection;

        /// <summary>
        /// The choice is made when the method is called, not when the coroutine is stepped, so
        /// refuse must be set beforehand.
        /// </summary>
        public override IEnumerator Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(
            SPL_UserID user,
            Action onSuccess
        ) =>
            refuse
                ? TellTheUser()
                : base.Platform_CO_ValidateAndHandleErrors_UserIsAbleToUseOnlineMultiplayer(user, onSuccess);

        /// <summary>
        /// Ends without onSuccess ever being called, which the manager reports as HandledError.
        /// </summary>
        static IEnumerator TellTheUser()
        {
            yield return null;
            yield return null;
        }
    }
}
