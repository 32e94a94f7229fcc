using Jitter2.LinearMath;

namespace Varno.Engine.Physics.Simulation;

sealed partial class BodyProxy
{
    static readonly Vector3 Gravity = new(0, -PhysicsSystem.Gravity, 0);

    // What has been added since the last step.
    Vector3 impulse;
    Vector3 angularImpulse;
    Vector3 spin;

    // The part of the impulse that was applied at points. Its turning effect is noted about the object's origin,
    // because the centre of mass of a body that was just put together is not known yet.
    Vector3 impulseAtPoints;

    public void AddPush(Vector3 force, Push mode) => impulse += ToImpulse(force, mode);

    public void AddPushAt(Vector3 force, Vector3 point, Push mode)
    {
        var push = ToImpulse(force, mode);
        impulse += push;
        impulseAtPoints += push;
        angularImpulse += Vector3.Cross(point - Object.Position, push);
    }

    public void AddTwist(Vector3 torque, Push mode)
    {
        if (mode is Push.Force or Push.Impulse)
            angularImpulse += ToImpulse(torque, mode);
        else
            spin += ToImpulse(torque, mode) / Mass;
    }

    public void ForgetPushes() => impulse = angularImpulse = spin = impulseAtPoints = Vector3.Zero;

    /// <summary>Changes the solver's velocity directly, within the body's locks.</summary>
    public void Kick(Vector3 push) => Rigid.Data.Velocity += (JVector)(push / Mass * Freedom(body.Locks));

    Vector3 ToImpulse(Vector3 force, Push mode)
    {
        if (!IsDynamic || !Borders.Admit(force, body, "a push") || force == Vector3.Zero)
            return Vector3.Zero;
        Disturb();
        float seconds = mode is Push.Force or Push.Acceleration ? Clock.FixedDelta : 1;
        return force * seconds * (mode is Push.Force or Push.Impulse ? 1 : Mass);
    }

    // Forces, drag and gravity bypass the solver's own, which act a step late and are measured per step.
    void Accelerate()
    {
        if (isDisturbed)
            Wake();
        var free = Freedom(body.Locks);
        var fall = body.UseGravity ? Gravity * free * Clock.FixedDelta : Vector3.Zero;
        ref var state = ref Rigid.Data;
        state.DeltaVelocity = fall / solver.SubstepCount;
        if (!IsAwake)
            return;

        var velocity = (body.Velocity + impulse / Mass) * free * Kept(body.Drag);
        var twist = angularImpulse - Vector3.Cross(rotation * LocalCenter, impulseAtPoints);
        var turning = body.AngularVelocity + spin + (Vector3)JVector.Transform(twist, state.InverseInertiaWorld);
        turning *= Freedom((Locks)((int)body.Locks >> 3)) * Kept(body.AngularDrag);
        state.Velocity = velocity;
        state.AngularVelocity = turning.IsAllFinite ? turning.ClampLength(body.MaxAngularSpeed) : Vector3.Zero;
        Motion = (velocity + fall) * Clock.FixedDelta;
        ForgetPushes();
    }

    static float Kept(float drag) => Scalar.Clamp01(1 - drag * Clock.FixedDelta);

    static Vector3 Freedom(Locks locks) =>
        new(
            (locks & Locks.PositionX) == 0 ? 1 : 0,
            (locks & Locks.PositionY) == 0 ? 1 : 0,
            (locks & Locks.PositionZ) == 0 ? 1 : 0
        );
}
