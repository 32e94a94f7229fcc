using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Waves;
using Varno.Game.Player.Belt;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;

namespace Varno.Game.Missions.Scripts.M_28;

/// <summary>
/// Marie speaks from a loudspeaker over the cathedral's doors, her three waves come for the player in turn, and then her
/// spider tank steps out in front of him. A restart at a checkpoint goes on with the wave that was due, or the tank.
/// </summary>
public sealed class M_28_MissionActions : CutSceneActions
{
    public const int Meeting = 0;
    public const int SecondWave = 2;
    public const int LastWave = 3;
    public const int Tank = 4;

    // Game seconds.
    const float TankBriefingDelay = 3;
    const float TankDeathPause = 4;
    const float FocusTime = 2;
    const float EngageDelay = 2;
    const float ResumeAtTankDelay = 2;
    const float BriefingZoom = 0.5f;

    public SceneObject[] initialGuardGroups = [];
    public SceneObject marieSpeakerLocation = null!;
    public Conversation waveAttackStart = null!;

    /// <summary>Marie's word on the radio as the third wave comes on; not again after a restart at it.</summary>
    public Conversation? waveAttackMid;
    public Conversation maxLogicStart = null!;
    public SceneObject playerPositionForWaveStart = null!;
    public SceneObject playerPositionForTankStart = null!;

    /// <summary>Where a restart at the tank stands the player, in cover from it.</summary>
    public SceneObject playerPositionForTankRestart = null!;

    /// <summary>
    /// Where a restart at each wave after the first gets the player up, by the wave: crouched behind low cover from the
    /// men who come again, which he rises over to fire, with them on the screen. The checkpoint's coffee machine stands
    /// in the open, seventeen metres from the top of the stairs, and the second wave's spot is fifty metres from the
    /// maze; behind tall cover his muzzle was in it as he aimed, and his gun fired nothing.
    /// </summary>
    public SceneObject?[] playerPositionsForWaveRestart = [];
    public TankBallistics maxLogic = null!;

    /// <summary>The rockets on the terrace, which the tank is to be wrecked with; revealed with the tank's briefing.</summary>
    public SceneObject? launchers;

    MissionWaves Waves => Require<MissionWaves>();

    public override void startMission()
    {
        // The factory's machine, once woken, would fight beside Marie's on the terrace.
        StandDownTheWatches();
        if (isRestarting)
            Player.setFrozenInAnim(false, true);
        if (mission.checkPointActive)
            ClearTheGround();
        var reached = mission.checkPointActive ? mission.currentCheckPointObjective?.objectiveId : null;
        if (reached == LastWave)
            ResumeAtTheTank();
        else if (
            reached > Meeting
            && playerPositionsForWaveRestart.ElementAtOrDefault(reached.Value).OrNull() is { } restart
        )
        {
            MissionPlayer.MoveTo(restart.Position);
            Player.Object.Rotation = restart.Rotation;
            Player.setCrouch(true, setAnim: true);
        }
        else if (reached == Meeting)
            FaceMarieFrom(playerPositionForWaveStart.Position);
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == Meeting)
            Brief(waveAttackStart, () => View.changeCameraZoomToFactor(1), LetTheFirstWaveIn);
        else if (objId == SecondWave && waveAttackMid != null)
            WireChatCanvas.shared.OrNull()?.Play(waveAttackMid);
        else if (objId == LastWave)
            Run(waitBeforeContinuing(TankBriefingDelay, () => Brief(maxLogicStart, RevealTheTank, SetTheTankOn)));
        return true;
    }

    public override void cancelCallback()
    {
        showGuiStuff();
        View.changeCameraZoomToFactor(1);
        MissionPlayer.LookAt(null);
        Player.setFrozenInAnim(false, true);
        base.cancelCallback();
    }

    /// <summary>Marie's word behind a fade, with the player stood before her loudspeaker.</summary>
    void Brief(Conversation talk, Action atSecondBlack, Action atReveal)
    {
        hideGuiStuff();
        InWorldConversationCanvas
            .shared.OrNull()
            ?.fadeIntoConvoWithPartiesAndActions(
                talk,
                marieSpeakerLocation,
                marieSpeakerLocation,
                firstScreenBlack: WhileOn(PlaceBeforeMarie),
                shouldFadeAgain: true,
                secondScreenBlack: WhileOn(atSecondBlack),
                secondScreenReveal: WhileOn(atReveal)
            );
    }

    // The fades outlive a mission cancelled or failed in the middle of them.
    Action WhileOn(Action step) =>
        () =>
        {
            if (!IsDestroyed)
                step();
        };

    void PlaceBeforeMarie()
    {
        foreach (var guards in initialGuardGroups)
            guards.SetActive(false);
        ClearTheGround();
        // Her word breaks off a call that is still going: the two would speak at once, and one press would go on
        // with both.
        WireChatCanvas.shared.OrNull()?.interruptToEnd();
        FaceMarieFrom(playerPositionForWaveStart.Position);
        Freeze();
        View.changeCameraZoomToFactor(BriefingZoom);
    }

    /// <summary>
    /// Also where a restart at the first wave stands him: the checkpoint's coffee machine stands between its place and
    /// the graveyard, so that he came back behind it with the whole wave beyond it.
    /// </summary>
    void FaceMarieFrom(Vector3 at)
    {
        MissionPlayer.MoveTo(at);
        var marie = marieSpeakerLocation.Position;
        Player.Object.LookAt(new Vector3(marie.X, at.Y, marie.Z));
    }

    void LetTheFirstWaveIn()
    {
        Player.setFrozenInAnim(false, true);
        showGuiStuff();
        Waves.Release(0);
    }

    void RevealTheTank()
    {
        showGuiStuff();
        View.changeCameraZoomToFactor(1);
        FaceTheTankFrom(playerPositionForTankStart);
    }

    void ResumeAtTheTank()
    {
        FaceTheTankFrom(playerPositionForTankRestart);
        Run(waitBeforeContinuing(ResumeAtTankDelay, SetTheTankOn));
    }

    /// <summary>The tank out before the doors, in the camera's eye, and the player held still facing it.</summary>
    void FaceTheTankFrom(SceneObject spot)
    {
        maxLogic.Object.Parent!.SetActive(true);
        MissionPlayer.LookAt(maxLogic.Object);
        MissionPlayer.MoveTo(spot.Position);
        Face(Player.Object, maxLogic.Object);
        Freeze();
    }

    void SetTheTankOn()
    {
        var player = Player.Object;
        maxLogic.postDeadAction = () => Run(waitBeforeContinuing(TankDeathPause, () => tryToCompleteObjective(Tank)));
        maxLogic.setTarget(player);
        maxLogic.setTracking();
        Run(TakeUpTheLauncherOnceGiven());
        Run(
            waitBeforeContinuing(
                FocusTime,
                () =>
                {
                    MissionPlayer.LookAt(null);
                    Player.setFrozenInAnim(false, true);
                    TakeUpTheLauncher();
                    Run(waitBeforeContinuing(EngageDelay, () => maxLogic.setAggroOnTarget(player)));
                }
            )
        );
    }

    /// <summary>
    /// He is stood on a launcher for the tank, but a weapon picked up waits on the belt to be chosen on the wheel, and
    /// the tank had fired before a newcomer had found it there: he gets up with it in his hands, as he would have chosen.
    /// </summary>
    bool TakeUpTheLauncher()
    {
        var pad = launchers.OrNull()?.GetAllInChildren<WeaponSpawnPad>().FirstOrDefault();
        if (
            pad == null
            || WeaponRegistry.registry.getWeaponWithTypeAndId(pad.weaponType, pad.weaponId) is not { } launcher
            || PlayerWeaponInventory.current.OrNull()?.TrySelect(launcher) != true
        )
            return false;
        PlayerWeaponSwitch.current.OrNull()?.changeToWeaponType(launcher.weaponClass);
        return true;
    }

    /// <summary>
    /// After a restart the belt is as it was at the checkpoint, and the pads lay their launchers out as the tank wakes:
    /// for the two seconds that he watched it, the pad's "new weapon" showed over the gun he had fought the waves
    /// with. It is in his hands the moment the pad gives it.
    /// </summary>
    IEnumerator TakeUpTheLauncherOnceGiven()
    {
        for (float waited = 0; waited < FocusTime && !TakeUpTheLauncher(); waited += Clock.Delta)
            yield return null;
    }

    /// <summary>
    /// Held still for Marie's word or the tank's reveal, on his feet: one who had crouched behind a planter for the
    /// waves stayed crouched through her word and the tank's first steps.
    /// </summary>
    static void Freeze()
    {
        if (Player.crouching)
            Player.setCrouch(false, setAnim: true);
        MissionPlayer.Hold();
    }
}
