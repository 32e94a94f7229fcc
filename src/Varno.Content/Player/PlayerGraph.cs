using Varno.Content.Characters;

namespace Varno.Content.Player;

/// <summary>The player's animation: the whole body on one layer, and what the arms do with a weapon above it.</summary>
public static class PlayerGraph
{
    const string MoveAngle = "moveAngleFloat";
    const float GaitFade = 0.12f; // seconds
    const float ArmFade = 0.08f;
    const float LeapTime = 1; // seconds after which a jump turns into a fall

    public static StateGraph Graph { get; } =
        Arms(Body(new StateGraph()).Layer(), riseFade: 0)
            .Lag(MoveAngle, 0.1f, isAngle: true)
            .Lag("verticalRotation", 0.05f)
            .Declare(ParameterKind.Int, "movementAngle")
            .Declare(ParameterKind.Float, "speed")
            .Declare(ParameterKind.Bool, "inAir", "land", "fire", "changeWeapon")
            .Declare(ParameterKind.Trigger, "getOnBike", "getOffBike");

    static StateGraph Body(StateGraph graph)
    {
        When[] still = [When.Off("isMoving")];
        When[] walking = [When.On("isMoving"), When.Off("running")];
        When[] running = [When.On("isMoving"), When.On("running")];
        // A crouched player stands up to fire.
        When[] ducked = [When.On("crouch"), When.Off("aim")];
        (string Name, Motion Motion, When[] When)[] standing =
        [
            ("Idle", Moves.Idle, still),
            ("Walk", Gait.Stride.Strafing("Walk", MoveAngle), walking),
            ("Run", Gait.Run.Strafing("Run", MoveAngle), running),
        ];
        (string Name, Motion Motion, When[] When)[] crouched =
        [
            ("CrouchIdle", Moves.CrouchIdle, still),
            ("CrouchWalk", Gait.Sneak.Strafing("CrouchWalk", MoveAngle), walking),
            ("CrouchRun", Gait.Scurry.Strafing("CrouchRun", MoveAngle), running),
        ];
        foreach (var gait in standing.Concat(crouched))
            graph.State(gait.Name, gait.Motion);
        string[] gaits = [.. graph.StateNames];

        graph
            .State("Jump", Moves.Jump)
            .State("Fall", Moves.Fall)
            .State("Land", Moves.Land)
            .State("Ride", Moves.Ride)
            .State("AtHome", Pastimes.Listen)
            .Go("Idle", "AtHome", 0.3f, When.Above("idleBehaviour", 0))
            .Go("AtHome", "Idle", 0.2f, When.Below("idleBehaviour", 1))
            .FromAny("Ride", 0.1f, When.On("onBike"))
            .Go("Ride", "Idle", 0.1f, When.Off("onBike"))
            .Go([.. gaits, "Land", "Jump"], "Fall", 0.25f, When.On("falling"))
            .Go([.. gaits, "Land"], "Jump", 0.05f, When.On("jump"))
            .Go(["Jump", "Fall"], "Land", 0.05f, When.Off("jump"))
            .Go("Jump", "Fall", 0.5f, When.Past(LeapTime / Moves.Jump.Length))
            .Go("Land", "Idle", 0.1f, When.Past(0.8f), When.Off("crouch"))
            .Go("Land", "CrouchIdle", 0.1f, [.. ducked, .. still])
            .Go("Land", "Idle", 0.1f, When.Ended)
            .Triggered("getUpFront", Moves.GetUpFront)
            .Triggered("getUpBack", Moves.GetUpBack)
            .Go(["getUpFront", "getUpBack"], "Idle", 0.1f, When.Ended)
            .FromAny("Idle", 0, When.Trigger("ragDoll"));

        // A crouched player's shot leaves in the frame after he pulls the trigger, so he is up at once to fire it from
        // the risen gun, and not from the floor by his knee.
        string[] ducking = [.. crouched.Select(gait => gait.Name)];
        // Whoever lands on the move runs straight on.
        string[] Sources(string gait) =>
            [.. gaits.Where(other => other != gait), .. gait.EndsWith("Idle") ? [] : new[] { "Land" }];
        foreach (var (name, _, when) in standing)
            graph
                .Go(ducking, name, 0, [.. when, When.On("aim")])
                .Go(Sources(name), name, GaitFade, [.. when, When.Off("crouch")])
                .Go(Sources(name), name, ArmFade, [.. when, When.On("aim")]);
        foreach (var (name, _, when) in crouched)
            graph.Go(Sources(name), name, GaitFade, [.. when, .. ducked]);
        return graph;
    }

    /// <summary>The arms over a body that crouches, with the fade in which they come up as a crouched body rises to fire.</summary>
    internal static StateGraph Arms(StateGraph graph, float riseFade = ArmFade) =>
        graph
            .State("Carry", WeaponMoves.Carry)
            .State("Aim", WeaponMoves.Aim)
            .State("ThrowAim", WeaponMoves.ThrowAim)
            .State("Steer")
            .Triggered("fireTrigger", WeaponMoves.Attack)
            .Triggered("throw", WeaponMoves.Throw, 0.03f)
            .Triggered("sheathWeapon", WeaponMoves.Holster, ArmFade)
            .Triggered("drawWeapon", WeaponMoves.Holster, ArmFade)
            .Go(["Carry", "Aim", "Steer"], "ThrowAim", ArmFade, When.On("throwAim"))
            .Go("ThrowAim", "Carry", 0.15f, When.Off("throwAim"))
            .Go("Carry", "Aim", riseFade, When.On("aim"), When.On("crouch"))
            .Go(["Carry", "Steer", "drawWeapon"], "Aim", ArmFade, When.On("aim"))
            .Go("Aim", "Carry", 0.18f, When.Off("aim"))
            .Toggle("Carry", "Steer", "onBike", 0.1f)
            .Then("fireTrigger", "Aim")
            .Go(["throw", "sheathWeapon", "drawWeapon"], "Carry", 0.1f, When.Ended);
}
