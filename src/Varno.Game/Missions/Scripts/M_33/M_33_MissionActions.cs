using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Missions.Scripts.M_33;

/// <summary>
/// Wallace waits at one of several spots, drawn afresh with each copy of the mission; once the player has picked him
/// out, Bart is let in to do the shooting while the player, held, watches him work.
/// </summary>
public sealed class M_33_MissionActions : CutSceneActions
{
    public const int FindWallace = 0;
    public const int BartsShot = 1;
    public const string ShotByThePlayer = "V77_MISSIONFAILED_33_0";
    public const string ShotBySomebodyElse = "V77_MISSIONFAILED_33_1";
    const float SecondsToAdmireIt = 4;

    /// <summary>Bart's armature; its root is switched off until his turn.</summary>
    public SceneObject bartArm = null!;
    public SceneObject? wallaceArm;
    public SceneObject[] wallaceSpawnOptions = [];

    public bool IsBartLetIn { get; private set; }

    public SceneObject BartsRoot => bartArm.Parent!;

    public override void startMission()
    {
        if (wallaceArm != null)
        {
            TrackaCatButton.shared.OrNull()?.setPostSpawnedTarget(wallaceArm);
            wallaceArm.Position = wallaceSpawnOptions[Rng.Range(0, wallaceSpawnOptions.Length)].Position;
        }
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == FindWallace)
            LetBartIn();
        return true;
    }

    public override void completeMission() => Run(waitBeforeContinuing(SecondsToAdmireIt, GiveBackPlay));

    public override void clearBeforeDeletion()
    {
        Player.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    void GiveBackPlay()
    {
        showGuiStuff();
        MissionPlayer.LookAt(null);
        Player.setFrozenInAnim(false, true);
        base.completeMission();
    }

    void LetBartIn() =>
        FadeThroughBlack(
            () =>
            {
                BartsRoot.SetActive(true);
                hideGuiStuff();
                var bart = bartArm.Require<NemesisPathing>();
                bart.target = bart.ballistics.target = wallaceArm;
                if (wallaceArm != null)
                    bart.ballistics.tryAddEnemyToList(wallaceArm);
                bart.postInit();
                MissionPlayer.LookAt(bartArm);
                MissionPlayer.Hold();
                IsBartLetIn = true;
            },
            () => bartArm.Require<NemesisPathing>().setBehaviour(NemesisBehaviour.engaging)
        );
}
