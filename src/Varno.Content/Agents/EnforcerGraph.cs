/*
 * Joins a layer of leg and body states to the arms that PlayerGraph supplies. Body moves between
 * standing, crouching, jumping and getting up by flags and triggers, while Gaits blends the paces
 * within a stance by speed.
 */
using Varno.Content.Characters;
using Varno.Content.Player;

namespace Varno.Content.Agents;

/// <summary>An armed agent's animation: legs that keep pace with "speed", under the same arms as the player's.</summary>
public static class EnforcerGraph
{
    const string Speed = "speed";
    const string MoveAngle = "moveAngleFloat";
    const string Footstep = "footstep";

    /// <summary>
    /// Lag smooths the values that drive the blends. The move angle is marked as an angle so that a
    /// change from 350 to 10 needn't pass through 180. The declared parameters are ones that no
    /// transition in Body names.
    /// </summary>
    public static StateGraph Graph { get; } =
        PlayerGraph
            .Arms(Body(new StateGraph()).Layer())
            .Lag(Speed, 0.12f)
            .Lag(MoveAngle, 0.12f, isAngle: true)
            .Lag("verticalRotation", 0.12f, initial: 90)
            .Declare(ParameterKind.Int, "movementAngle")
            .Declare(ParameterKind.Bool, "isMoving", "running", "inAir", "falling", "land", "fire", "changeWeapon");

    /// <summary>
    /// "jump" is a held flag: switching it off lands the agent, and holding it past 1.6 turns the
    /// jump into a fall. Landing is cut short only when the agent is already moving faster than 1.
    /// </summary>
    static StateGraph Body(StateGraph graph) =>
        graph
            .State("Stand", Gaits(Moves.Idle, Gait.Walk, Gait.Jog, Gait.Run))
            .State("Crouch", Gaits(Moves.CrouchIdle, Gait.Sneak, Gait.Scurry))
            .State("Jump", Moves.Jump)
            .State("Fall", Moves.Fall)
            .State("Land", Moves.Land)
            .Go(["Stand", "Crouch", "Land"], "Jump", 0.05f, When.On("jump"))
            .Go(["Jump", "Fall"], "Land", 0.05f, When.Off("jump"))
            .Go("Jump", "Fall", 0.5f, When.Past(1.6f))
            .Go("Land", "Stand", 0.15f, When.Past(0.4f), When.Above(Speed, 1))
            .Then("Land", "Stand", 0.1f)
            // One who crouches in cover stands up to fire.
            .Go("Stand", "Crouch", 0.15f, When.On("crouch"), When.Off("aim"))
            .Go("Crouch", "Stand", 0.15f, When.Off("crouch"))
            .Go("Crouch", "Stand", 0.1f, When.On("aim"))
            .Triggered("getUpFront", Moves.GetUpFront)
            .Triggered("getUpBack", Moves.GetUpBack)
            .Go(["getUpFront", "getUpBack"], "Stand", 0.1f, When.Ended)
            .FromAny("Stand", 0, When.Trigger("ragDoll"));

    /// <summary>
    /// The still clip sits at speed 0 and the gaits at their own speeds, so a speed in between
    /// mixes its neighbours.
    /// </summary>
    static Blend Gaits(Clip still, params Gait[] gaits) =>
        Blend.Along(Speed, [(0, still), .. gaits.Select(gait => (gait.Speed, Stepping(gait)))]);

    /// <summary>
    /// Two footfalls a cycle, at the start and halfway: a clip of 0.8 seconds steps at 0 and 0.4.
    /// </summary>
    static Motion Stepping(Gait gait) =>
        gait.Strafing($"Pace{gait.Speed}", MoveAngle)
            .Each(clip => clip.WithEvent(0, Footstep).WithEvent(clip.Length / 2, Footstep));
}
