/*
 * Checks the state machine behind lobbies, game sessions and matchmaking. A call moves the service
 * to an in-progress state at once and queues a back-end routine; the next frame runs it, settles
 * the state, raises events and answers the caller. The tests drive this through whole walks of
 * calls, through events raised directly in a chosen state, and through FailingPlatform, whose
 * routines answer with an error. HandleChangeToNewState serves as a shortcut to a state without
 * the calls that normally lead there. Tests that swap the back-end do so before they fetch the
 * service.
 */
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Online;
using static Varno.Game.Platform.Online.PL_MPServiceChangedEvent;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Tests.Platform.Online;

public sealed class MultiPlayerServiceTests
{
    /// <summary>
    /// Needs a booted game. Where a test calls UseBackEnd, it reads this only afterwards, so that
    /// it holds the service that works with the new back-end.
    /// </summary>
    static PLO_MultiPlayerService Service => PLManager.Current.OnlineManager!.MultiplayerService!;

    static readonly PLO_OnlineSessionDescriptor Session = new("Owner");
    static readonly PLO_MatchmakingOptions Options = new("dummy");

    /// <summary>What one call does: the state at once, then after the service's next step what it told and answered.</summary>
    public sealed record Step(
        string Call,
        EState AtCall,
        EState AfterStep,
        EType[] Events,
        EAsyncCBStatus? Answer,
        bool Owner,
        bool Host
    );

    /// <summary>
    /// Turns the names used in the Walks and Failures tables into calls, so one test body can serve
    /// them all. Calls that take no callback, such as "initialise", "recover" and "shut down",
    /// ignore the answer argument; their rows must not expect an answer.
    /// </summary>
    static void Call(string call, CBOnPlatformRoutineCompleted answer)
    {
        var service = Service;
        switch (call)
        {
            case "initialise":
                // The number is the port of the game's endpoint; the spoofing test initialises
                // with 7778 and reads it back behind the host's address.
                service.InitialiseAsync(7777);
                break;
            case "start lobby":
                service.StartLobbySessionAsync(false, answer);
                break;
            case "lobby data":
                service.LobbyOwner_SetLobbyCustomJSONDataAsync(new LobbySessionData().ToJson(), answer);
                break;
            case "start game":
                service.StartGameSessionAsync(false, answer);
                break;
            case "find players":
                service.GameLobbyHost_FindPlayers_Start(Options);
                break;
            case "recover":
                service.OwnerOrHostRecoverFromFailedMatchmaking();
                break;
            case "game data":
                service.GameLobbyHost_SetGameLobbyCustomJSONDataAsync("{}", answer);
                break;
            case "lobby unjoinable":
                service.LobbySession_SetJoinabilityAsync(EJoinability.Unjoinable, answer);
                break;
            case "game unjoinable":
                service.GameSession_SetJoinabilityAsync(EJoinability.Unjoinable, answer);
                break;
            case "gameplay on":
                service.GameLobbyHost_SetGameplayIsActiveAsync(true, answer);
                break;
            case "leave game":
                service.LeaveGameSessionAsync(answer);
                break;
            case "find game":
                service.LobbyOwner_FindGame_Start(Options);
                break;
            case "cancel find game":
                service.LobbyOwner_FindGame_Cancel();
                break;
            case "leave lobby":
                service.LeaveLobbySessionAsync(answer);
                break;
            case "join lobby":
                service.JoinLobbySessionAsync(Session, answer);
                break;
            case "join game":
                service.JoinGameSessionAsync(Session, answer);
                break;
            case "shut down":
                service.ShutdownAsync();
                break;
            default:
                // A misspelt name in a table fails loudly here and cannot pass as a call that did
                // nothing.
                throw new ArgumentException(call);
        }
    }

    const EAsyncCBStatus Ok = EAsyncCBStatus.Successful;

    /// <summary>
    /// Each array is one test case, because its steps build on each other: the state a step ends in
    /// is the one the next call starts from. Read a row as call, state at once, state after a
    /// frame, events, answer, owner, host. "start lobby" shows LobbySession_Starting, then
    /// LobbySession_Owner, with one event and a successful answer. "find players" fails on the
    /// fixed back-end and ends in an error state, which "recover" leaves at once. "leave game"
    /// returns an owner to LobbySession_Owner and a guest to LobbySession_Guest.
    /// </summary>
    public static TheoryData<Step[]> Walks =>
        new()
        {
            // An owner: a lobby, a game with a failed search for players, a match and back, a search for a game.
            new Step[]
            {
                new(
                    "initialise",
                    EState.Initialising,
                    EState.Initialised_Offline,
                    [EType.InitialisationComplete],
                    null,
                    false,
                    false
                ),
                new(
                    "start lobby",
                    EState.LobbySession_Starting,
                    EState.LobbySession_Owner,
                    [EType.LobbySession_MemberListChanged],
                    Ok,
                    true,
                    false
                ),
                new("lobby data", EState.LobbySession_Owner, EState.LobbySession_Owner, [], Ok, true, false),
                new(
                    "start game",
                    EState.GameSession_Starting,
                    EState.GameSession_Host,
                    [EType.GameSession_MemberListChanged],
                    Ok,
                    true,
                    true
                ),
                new(
                    "find players",
                    EState.GameSession_Host_FindingPlayers,
                    EState.Error_GameSession_Host_FindingPlayers,
                    [EType.GameSession_Host_FindPlayersFailed],
                    null,
                    true,
                    true
                ),
                new("recover", EState.GameSession_Host, EState.GameSession_Host, [], null, true, true),
                new("game data", EState.GameSession_Host, EState.GameSession_Host, [], Ok, true, true),
                new("lobby unjoinable", EState.GameSession_Host, EState.GameSession_Host, [], Ok, true, true),
                new("game unjoinable", EState.GameSession_Host, EState.GameSession_Host, [], Ok, true, true),
                new("gameplay on", EState.GameSession_Host, EState.GameSession_Host, [], Ok, true, true),
                new("leave game", EState.GameSession_Leaving, EState.LobbySession_Owner, [], Ok, true, false),
                new(
                    "find game",
                    EState.LobbySession_Owner_FindingAGame,
                    EState.LobbySession_Owner_FindingAGame,
                    [],
                    null,
                    true,
                    false
                ),
                new(
                    "cancel find game",
                    EState.LobbySession_Owner_FindingAGame_Cancelling,
                    EState.LobbySession_Owner,
                    [EType.LobbySession_Owner_Match_FindGameFailed],
                    null,
                    true,
                    false
                ),
                new("leave lobby", EState.LobbySession_Leaving, EState.Initialised_Offline, [], Ok, false, false),
                new("shut down", EState.ShuttingDown, EState.Uninitialised, [], null, false, false),
            },
            // A guest: into a lobby, after its owner into the game, out of both.
            new Step[]
            {
                new(
                    "initialise",
                    EState.Initialising,
                    EState.Initialised_Offline,
                    [EType.InitialisationComplete],
                    null,
                    false,
                    false
                ),
                new("join lobby", EState.LobbySession_Joining, EState.LobbySession_Guest, [], Ok, false, false),
                new("join game", EState.GameSession_Joining, EState.GameSession_Client, [], Ok, false, false),
                new("leave game", EState.GameSession_Leaving, EState.LobbySession_Guest, [], Ok, false, false),
                new("leave lobby", EState.LobbySession_Leaving, EState.Initialised_Offline, [], Ok, false, false),
                new("shut down", EState.ShuttingDown, EState.Uninitialised, [], null, false, false),
            },
        };

    /// <summary>
    /// Plays a walk on one service. The state is checked three times per step: right after the
    /// call, after the frame that completes it, and two frames later, when nothing more may have
    /// changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void OnTheFixedBackEndEachCallMovesTheStateAtOnceAndCompletesInTheNextStep(Step[] walk)
    {
        using var game = Playtest.Booted();
        var service = Service;
        List<EType> events = [];
        service.Event_OnServiceChanged += (_, change) => events.Add(change.Type);

        foreach (var step in walk)
        {
            // Events are collected per step, so one that arrives late would be counted against the
            // step that follows.
            events.Clear();
            List<EAsyncCBStatus> answers = [];
            Call(step.Call, (status, text) => answers.Add(status));
            // The call's name is paired with the state on both sides purely so that a failure says
            // which step of the walk went wrong.
            Assert.Equal((step.Call, step.AtCall), (step.Call, service.CurrentState));
            game.RunFrames(1);
            Assert.Equal((step.Call, step.AfterStep), (step.Call, service.CurrentState));
            Assert.Equal(step.Events, events);
            // A null Answer in the row means that the callback must not have been called;
            // otherwise exactly one status is expected.
            Assert.Equal(step.Answer is { } answer ? [answer] : [], answers);
            // A link or unlink queued on the way ends the step after, silently.
            game.RunFrames(2);
            Assert.Equal((step.Call, step.AfterStep), (step.Call, service.CurrentState));
            Assert.Equal(step.Events, events);
            // The owner and host flags follow from the machine's own calls, whereas the membership
            // checks below follow from the reported member lists. That is why a walk can be owner
            // and host yet count as being in no session.
            Assert.Equal((step.Owner, step.Host), (service.IsLobbySessionOwner, service.IsGameSessionHost));
            // Nobody else is ever in a session on the fixed back-end.
            Assert.False(service.IsInALobbySession || service.IsInAGameSession);
            Assert.Null(service.GetLobbySessionOwner());
            Assert.Null(service.GetGameSessionHost());
        }
    }

    /// <summary>
    /// Rows are the state before, the event, and the state in which listeners hear it; null means
    /// that the event is dropped. The failure reason matters: in LobbySession_Owner_FindingAGame,
    /// Cancelled leads back to LobbySession_Owner but Timeout leads to the error state. Once a
    /// cancel is under way only Cancelled counts, and a Timeout is dropped. An Xbone match ends the
    /// search state while the PS4 one leaves it unchanged. Fetch errors move to their own error
    /// states, and news such as the host leaving is delivered without moving the state.
    /// </summary>
    public static TheoryData<EState, PL_MPServiceChangedEvent, EState?> Raised =>
        new()
        {
            {
                EState.LobbySession_Owner_FindingAGame,
                new PL_MPSC_Event_Xbone_LobbySession_Owner_Match_FoundAGame(Session),
                EState.LobbySession_Owner
            },
            { EState.LobbySession_Owner, new PL_MPSC_Event_Xbone_LobbySession_Owner_Match_FoundAGame(Session), null },
            {
                EState.LobbySession_Owner_FindingAGame,
                new PL_MPSC_Event_PS4_LobbySession_Owner_Match_JoinedAGame(Session),
                EState.LobbySession_Owner_FindingAGame
            },
            {
                EState.LobbySession_Owner_FindingAGame_Cancelling,
                FindGameFailed(EMatchmakingFailureReason.Cancelled),
                EState.LobbySession_Owner
            },
            {
                EState.LobbySession_Owner_FindingAGame_Cancelling,
                FindGameFailed(EMatchmakingFailureReason.Timeout),
                null
            },
            {
                EState.LobbySession_Owner_FindingAGame,
                FindGameFailed(EMatchmakingFailureReason.Cancelled),
                EState.LobbySession_Owner
            },
            {
                EState.LobbySession_Owner_FindingAGame,
                FindGameFailed(EMatchmakingFailureReason.Timeout),
                EState.Error_LobbySession_Owner_FindingGame
            },
            { EState.LobbySession_Owner, FindGameFailed(EMatchmakingFailureReason.Cancelled), null },
            {
                EState.GameSession_Host_FindingPlayers,
                new PL_MPSC_Event_GameSession_Host_FoundPlayers(),
                EState.GameSession_Host
            },
            { EState.GameSession_Host, new PL_MPSC_Event_GameSession_Host_FoundPlayers(), null },
            {
                EState.GameSession_Host_FindingPlayers_Cancelling,
                FindPlayersFailed(EMatchmakingFailureReason.Cancelled),
                EState.GameSession_Host
            },
            {
                EState.GameSession_Host_FindingPlayers_Cancelling,
                FindPlayersFailed(EMatchmakingFailureReason.FatalError),
                null
            },
            {
                EState.GameSession_Host_FindingPlayers,
                FindPlayersFailed(EMatchmakingFailureReason.Cancelled),
                EState.GameSession_Host
            },
            {
                EState.GameSession_Host_FindingPlayers,
                FindPlayersFailed(EMatchmakingFailureReason.Unknown),
                EState.Error_GameSession_Host_FindingPlayers
            },
            { EState.GameSession_Client, FindPlayersFailed(EMatchmakingFailureReason.Cancelled), null },
            {
                EState.LobbySession_Guest,
                new PL_MPSC_Event_Error_LobbySession_FetchLatest(),
                EState.Error_LobbySession_FetchingLatestSession
            },
            {
                EState.GameSession_Client,
                new PL_MPSC_Event_Error_GameSession_FetchLatest(),
                EState.Error_GameSession_FetchingLatestSession
            },
            {
                EState.GameSession_Client,
                new PL_MPSC_Event_GameSession_Destroyed_HostLeft(),
                EState.GameSession_Client
            },
            {
                EState.LobbySession_Guest,
                new PL_MPSC_Event_LobbySession_Owner_UpdatedCustomData("""{"eGameType":1}"""),
                EState.LobbySession_Guest
            },
        };

    /// <summary>
    /// Declared as the base event type so that the calls fit the table's event column; the reason
    /// decides which state the row expects.
    /// </summary>
    static PL_MPServiceChangedEvent FindGameFailed(EMatchmakingFailureReason reason) =>
        new PL_MPSC_Event_LobbySession_Owner_Match_FindGameFailed(reason);

    static PL_MPServiceChangedEvent FindPlayersFailed(EMatchmakingFailureReason reason) =>
        new PL_MPSC_Event_GameSession_Host_FindPlayersFailed(reason);

    /// <summary>
    /// Raises one event in a prepared state and checks both halves of the outcome: who heard it and
    /// where the service ended up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Raised))]
    public void AnEventMovesTheStateItIsWaitedForInAndIsDroppedWhereItIsNot(
        EState state,
        PL_MPServiceChangedEvent change,
        EState? deliveredIn
    )
    {
        using var game = Playtest.Booted();
        var service = Service;
        // Sets the state directly. No operation is queued, so nothing but the raised event can
        // move it afterwards.
        service.HandleChangeToNewState(state);
        List<(PL_MPServiceChangedEvent, EState)> delivered = [];
        // Notes the service's state at the moment of delivery. This proves that the state has
        // already moved when listeners are told, so they may act on it at once.
        service.Event_OnServiceChanged += (_, heard) => delivered.Add((heard, service.CurrentState));

        service.Internal_RaiseServiceChangedEvent(change);

        // No frame is run in between: a raised event is delivered, or dropped, within the call
        // itself.
        Assert.Equal(deliveredIn is { } now ? [(change, now)] : [], delivered);
        // For a dropped event the expected state falls back to the starting one, so dropping must
        // also leave the state alone.
        Assert.Equal(deliveredIn ?? state, service.CurrentState);
    }

    [Fact]
    public void ATesterCanSpoofAFoundGameTheOwnersGameForAGuestAndTheHostsStartForAClient()
    {
        using var game = Playtest.Booted();
        var service = Service;
        List<string> heard = [];
        // Writes out the three spoofed events with the details they carry, and other events by
        // type alone, so an unexpected one would still show up in the list.
        service.Event_OnServiceChanged += (_, change) =>
            heard.Add(
                change switch
                {
                    PL_MPSC_Event_Xbone_LobbySession_Owner_Match_FoundAGame found =>
                        $"found {found.MatchedGameSessionDescriptor.GetOwnerOnlineName()} in {service.CurrentState}",
                    PL_MPSC_Event_LobbySession_Guest_OwnerAddedGameSession added =>
                        $"added {added.GameSessionDescriptor.GetOwnerOnlineName()}",
                    PL_MPSC_Event_GameSession_HostStartedGameplay started =>
                        $"started {started.HostEndPointDescriptor}",
                    _ => change.Type.ToString(),
                }
            );
        service.InitialiseAsync(7778);
        game.RunFrames(1);
        // Forgets the event of the initialisation, which was needed only to give the service its
        // port.
        heard.Clear();
        // A found game is accepted only while a search is running; in plain LobbySession_Owner the
        // event would be dropped.
        service.HandleChangeToNewState(EState.LobbySession_Owner_FindingAGame);

        service.DEBUG_SpoofOnMPServiceChangedEvent_LobbySession_Owner_MatchmakingResults();
        // The matchmaking result arrives over the following frames. The two spoofs below are heard
        // at once and need no frame before the assertion.
        game.RunFrames(3);
        service.DEBUG_SpoofOnMPServiceChangedEvent_Guest_OwnerAddedLinkedGameSession();
        service.DEBUG_SpoofOnMPServiceChangedEvent_Client_HostStartedGameplay();

        Assert.Equal(["found Dummy Friend Game in LobbySession_Owner", "added dummy", "started 127.0.0.1:7778"], heard);
    }

    /// <summary>
    /// The listener calls back into the service while the service is still delivering the failure.
    /// The recovery must stick: if the error state were set after the listeners ran, it would
    /// overwrite the recovered one.
    /// </summary>
    [Fact]
    public void AListenerThatRecoversFromInsideAFailedSearchFindsTheHostAgain()
    {
        using var game = Playtest.Booted();
        var service = Service;
        service.HandleChangeToNewState(EState.GameSession_Host);
        List<EMatchmakingFailureReason> heard = [];
        service.Event_OnServiceChanged += (_, change) =>
        {
            if (change is PL_MPSC_Event_GameSession_Host_FindPlayersFailed failed)
            {
                heard.Add(failed.FailureReason);
                service.OwnerOrHostRecoverFromFailedMatchmaking();
            }
        };

        // On the fixed back-end this search fails while it is being set up, which gives the first
        // reason in the list, InitialisingMatchmaking.
        service.GameLobbyHost_FindPlayers_Start(Options);
        game.RunFrames(1);
        Assert.Equal(EState.GameSession_Host, service.CurrentState);
        // The cancel's routine fails too, but a cancel always ends as one.
        service.GameLobbyHost_FindPlayers_Start(Options);
        // Cancelling before a frame has run puts the cancel ahead of the failure, so listeners
        // hear Cancelled and the state returns to the host's without passing through an error.
        service.GameLobbyHost_FindPlayers_Cancel();
        game.RunFrames(2);
        Assert.Equal(EState.GameSession_Host, service.CurrentState);
        Assert.Equal([EMatchmakingFailureReason.InitialisingMatchmaking, EMatchmakingFailureReason.Cancelled], heard);
    }

    /// <summary>
    /// Two calls made back to back are queued and completed one per frame. Within one completion
    /// the order is event, answer, then the owner flag.
    /// </summary>
    [Fact]
    public void CallsCompleteOneAStepInCallOrderAndTheOwnerIsSetOnlyOnceTheCallerHasHeard()
    {
        using var game = Playtest.Booted();
        var service = Service;
        List<string> heard = [];
        service.Event_OnServiceChanged += (_, change) =>
            heard.Add($"{change.Type} owner {service.IsLobbySessionOwner}");
        service.InitialiseAsync(7777);
        game.RunFrames(1);
        heard.Clear();

        service.StartLobbySessionAsync(false, (_, _) => heard.Add($"started owner {service.IsLobbySessionOwner}"));
        service.LobbyOwner_SetLobbyCustomJSONDataAsync("{}", (_, _) => heard.Add("data"));
        game.RunFrames(1);
        // Both entries say False, so neither a listener nor the callback may rely on
        // IsLobbySessionOwner yet. The entry for "data" is absent because its routine has not had
        // its frame.
        Assert.Equal(["LobbySession_MemberListChanged owner False", "started owner False"], heard);
        Assert.True(service.IsLobbySessionOwner);
        game.RunFrames(1);
        // Looks at the last entry only, so the check does not depend on other events that this
        // frame may bring.
        Assert.Equal("data", heard[^1]);
    }

    [Fact]
    public void LeavingAGameGoesBackAsWhoTheMachineWasWhenItAsked()
    {
        using var game = Playtest.Booted();
        var service = Service;
        service.HandleChangeToNewState(EState.GameSession_Host);
        service.BackEnd_SetIsLobbySessionOwner(true);

        service.LeaveGameSessionAsync(null);
        // The ownership changes after the request but before the routine runs. The service still
        // returns to LobbySession_Owner and not LobbySession_Guest, so the role is noted when the
        // call is made.
        service.BackEnd_SetIsLobbySessionOwner(false);
        game.RunFrames(1);

        Assert.Equal(EState.LobbySession_Owner, service.CurrentState);
    }

    /// <summary>
    /// A request above the maximum is cut down to it, 8 becoming 4, while a lower one, 2, is taken
    /// as it is. Setting the limit does not change the maximum itself.
    /// </summary>
    [Fact]
    public void ThePlayerLimitIsNeverAboveWhatTheGameAllows()
    {
        using var game = Playtest.Booted();
        var service = Service;

        service.SetPlayerLimit(8);
        Assert.Equal(4, service.PlayerLimit);
        service.SetPlayerLimit(2);
        Assert.Equal(2, service.PlayerLimit);
        Assert.Equal(4, MaximumPossiblePlayers());
    }

    /// <summary>
    /// Visits every state and compares the service's verdict with the "Error_" prefix of the name.
    /// A new state must follow that naming and fall on the right side of the check.
    /// </summary>
    [Fact]
    public void OnlyTheStatesFromErrorInitialisingOnAreErrors()
    {
        using var game = Playtest.Booted();
        var service = Service;

        foreach (var state in Enum.GetValues<EState>())
        {
            service.HandleChangeToNewState(state);
            Assert.Equal((state, state.ToString().StartsWith("Error_")), (state, service.CurrentStateIsError()));
        }
        // Pins the number of states, so adding or removing one fails here and prompts a look at
        // the tables above.
        Assert.Equal(35, Enum.GetValues<EState>().Length);
    }

    /// <summary>
    /// Pairs each call that FailingPlatform can make fail with the error state it leaves. "game
    /// data" and "gameplay on" share one, since both write to the host's session data. The
    /// joinability calls are left out, as FailingPlatform does not override them.
    /// </summary>
    public static TheoryData<string, EState> Failures =>
        new()
        {
            { "initialise", EState.Error_Initialising },
            { "start lobby", EState.Error_StartingSession_Lobby },
            { "join lobby", EState.Error_JoiningSession_Lobby },
            { "lobby data", EState.Error_LobbySession_Owner_WritingSessionData },
            { "start game", EState.Error_StartingSession_Game },
            { "join game", EState.Error_JoiningSession_Game },
            { "game data", EState.Error_GameSession_Host_WritingSessionData },
            { "gameplay on", EState.Error_GameSession_Host_WritingSessionData },
            { "leave game", EState.Error_LeavingSession_Game },
            { "leave lobby", EState.Error_LeavingSession_Lobby },
            { "shut down", EState.Error_ShuttingDown },
        };

    /// <summary>
    /// The calls are made straight after boot, without the states that would normally come before
    /// them, so each row tests the failure of one routine alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedOperationLeavesItsErrorStateForTheCallerToDealWithAndTheNextOperationLeavesIt(
        string call,
        EState error
    )
    {
        using var game = Playtest.Booted();
        Assert.True(PLManager.Current.OnlineManager!.UseBackEnd(new FailingPlatform()));
        var service = Service;
        List<(EAsyncCBStatus, string, EState)> answers = [];

        // The callback also records the state, to show that the error state is already set when
        // the caller hears of the failure and can be handled from there.
        Call(call, (status, text) => answers.Add((status, text, service.CurrentState)));
        game.RunFrames(1);

        Assert.Equal(error, service.CurrentState);
        // These two calls take no callback, so the error state is their only sign of failure. The
        // others must pass on the back-end's status and message unchanged.
        if (call is not ("initialise" or "shut down"))
            Assert.Equal([(EAsyncCBStatus.Error_SessionFull, FailingPlatform.Why, error)], answers);
        // An error state does not block the service: the next operation starts from it directly,
        // with no separate reset.
        service.InitialiseAsync(7777);
        Assert.Equal(EState.Initialising, service.CurrentState);
    }

    [Fact]
    public void AForcedShutdownDropsEveryOperationAndTellsNobody()
    {
        using var game = Playtest.Booted();
        var service = Service;
        List<EType> heard = [];
        List<EAsyncCBStatus> answers = [];
        service.Event_OnServiceChanged += (_, change) => heard.Add(change.Type);
        service.InitialiseAsync(7777);
        game.RunFrames(1);
        // Drops the initialisation event, so that anything heard later must come from the two
        // starts or from the shutdown.
        heard.Clear();
        service.StartLobbySessionAsync(false, (status, _) => answers.Add(status));
        service.StartGameSessionAsync(false, (status, _) => answers.Add(status));

        service.ForceFullShutdown();
        // The flag is up as soon as the call returns, while the work itself is done over the
        // following frames and clears it.
        Assert.True(service.IsPerformingAFullShutdown);
        game.RunFrames(3);

        Assert.Equal(EState.Uninitialised, service.CurrentState);
        Assert.False(service.IsPerformingAFullShutdown);
        Assert.Empty(heard);
        // The two pending callers get no answer at all, not even an error, so code that waits for
        // one must also watch for a forced shutdown.
        Assert.Empty(answers);
    }

    /// <summary>
    /// The service finds out through the back-end's resource state, which is consulted as frames
    /// run; the test merely flips a field and waits.
    /// </summary>
    [Fact]
    public void ALostNetworkResourceShutsTheServiceDownAndLeavesForTheMainMenuOnce()
    {
        using var game = Playtest.Booted();
        var platform = new FailingPlatform();
        PLManager.Current.OnlineManager!.UseBackEnd(platform);
        var service = Service;
        // Being an owner in a lobby gives the service something to leave when the resource goes.
        service.HandleChangeToNewState(EState.LobbySession_Owner);

        platform.resourcesLost = true;
        game.RunFrames(3);

        // This back-end's shutdown routine answers with an error, yet the service ends as
        // Uninitialised and not in Error_ShuttingDown, so the loss does not depend on an orderly
        // shutdown.
        Assert.Equal(EState.Uninitialised, service.CurrentState);
        Assert.True(PLManager.Current.GameSpecific.IsSafelyExitingAGameMode());
        // The dialog may take longer than the shutdown, so the test runs until one with the
        // back-end's message id turns up.
        game.RunUntil(() =>
            PLManager.Current.DialogManager.Dialogs.Any(dialog => dialog.MessageId == FailingPlatform.LostText)
        );
    }

    /// <summary>
    /// Membership follows from the list the back-end reports and not from the state: no call was
    /// made, yet the service counts as being in a lobby. The game session's list stays empty, so it
    /// has no host.
    /// </summary>
    [Fact]
    public void ABackEndThatReportsMembersShowsTheOwnerAndHost()
    {
        using var game = Playtest.Booted();
        PLManager.Current.OnlineManager!.UseBackEnd(new FailingPlatform());
        var service = Service;
        PLO_OnlinePlayerDescriptor owner = new("Owner"),
            guest = new("Guest");

        service.BackEnd_SetSessionMembers_LobbySession([owner, guest]);

        Assert.True(service.IsInALobbySession);
        Assert.False(service.IsInAGameSession);
        // Uses the descriptor's own equality operator, which is what callers use to find out
        // whether a player is the owner.
        Assert.True(service.GetLobbySessionOwner() == owner);
        Assert.Null(service.GetGameSessionHost());
        Assert.Equal([owner, guest], service.GetSessionMembers_LobbySession());
    }

    /// <summary>Every session operation fails; it knows who owns a lobby, and can lose what the game needs.</summary>
    sealed class FailingPlatform : PL_FixedOnlineBackEnd
    {
        /// <summary>
        /// Passed on as the message of each failure, so the failure test can check that the text
        /// reaches the caller unaltered.
        /// </summary>
        public const string Why = "the session is full";
        public const string LostText = "V77_ID_MP_RESOURCE_LOST";
        /// <summary>
        /// Switched by the test while the game runs; it takes effect the next time the service asks
        /// for the state of its resources.
        /// </summary>
        public bool resourcesLost;

        /// <summary>
        /// As an iterator it does nothing when called. The callback runs when the service first
        /// advances the routine, so a failure arrives in the service's step and not inside the call
        /// that caused it.
        /// </summary>
        static IEnumerator Fail(CBOnPlatformRoutineCompleted fnCB)
        {
            fnCB(EAsyncCBStatus.Error_SessionFull, Why);
            yield break;
        }

        public override IEnumerator Platform_CO_OnInitialise(CBOnPlatformRoutineCompleted fnCB) => Fail(fnCB);

        public override IEnumerator Platform_CO_OnShutdown(CBOnPlatformRoutineCompleted fnCB) => Fail(fnCB);

        public override IEnumerator Platform_CO_StartSession_Lobby(bool _, CBOnPlatformRoutineCompleted fnCB) =>
            Fail(fnCB);

        public override IEnumerator Platform_CO_JoinSession_Lobby(
            PLO_OnlineSessionDescriptor _,
            CBOnPlatformRoutineCompleted fnCB
        ) => Fail(fnCB);

        public override IEnumerator Platform_CO_LeaveSession_Lobby(CBOnPlatformRoutineCompleted fnCB) => Fail(fnCB);

        public override IEnumerator Platform_CO_Lobby_SetCustomJSONData(string _, CBOnPlatformRoutineCompleted fnCB) =>
            Fail(fnCB);

        public override IEnumerator Platform_CO_StartSession_Game(bool _, CBOnPlatformRoutineCompleted fnCB) =>
            Fail(fnCB);

        public override IEnumerator Platform_CO_JoinSession_Game(
            PLO_OnlineSessionDescriptor _,
            CBOnPlatformRoutineCompleted fnCB
        ) => Fail(fnCB);

        public override IEnumerator Platform_CO_LeaveSession_Game(CBOnPlatformRoutineCompleted fnCB) => Fail(fnCB);

        public override IEnumerator Platform_CO_GameHost_SetCustomJSONData(
            string _,
            CBOnPlatformRoutineCompleted fnCB
        ) => Fail(fnCB);

        public override IEnumerator Platform_CO_GameHost_SetGameplayIsActive(
            bool _,
            CBOnPlatformRoutineCompleted fnCB
        ) => Fail(fnCB);

        /// <summary>
        /// The first reported member counts as the owner. The list must not be empty, or the index
        /// throws, so members have to be set before the owner is asked for.
        /// </summary>
        public override PLO_OnlinePlayerDescriptor? Platform_GetLobbySessionOwner() =>
            Service!.GetSessionMembers_LobbySession()[0];

        /// <summary>
        /// Answers OK until the test sets resourcesLost, so swapping this back-end in does not by
        /// itself shut the service down.
        /// </summary>
        public override ENetworkResourceState Platform_Online_GetStateOfRequiredNetworkResources() =>
            resourcesLost ? ENetworkResourceState.AtLeastOneIsUnavailable : ENetworkResourceState.OK;

        /// <summary>
        /// The id of the message shown on the way out; the lost-resource test recognises the dialog
        /// by it.
        /// </summary>
        public override string Platform_GetNetworkResourceErrorMessageLOCsID() => LostText;
    }
}
