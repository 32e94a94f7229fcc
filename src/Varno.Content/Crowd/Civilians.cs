using Varno.Content.Characters;
using Varno.Content.Kit;
using Varno.Content.Weapons;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;

namespace Varno.Content.Crowd;

/// <summary>The bodies of people who only live here.</summary>
public static class Civilians
{
    const float Height = 2.4f;
    const float GetUpTime = 2.6f; // seconds: slowly, to fill the time until they run off

    static readonly Color Teal = Color.Hex(0x3DF0C8);

    /// <summary>All that a civilian can play, under the names that its animation driver asks for.</summary>
    public static Clip[] Clips =>
        field ??= [
            Moves.LongIdle.Named(CivilianLegacyAnimation.IdleClip),
            Moves
                .Walk.Named(CivilianLegacyAnimation.WalkClip)
                .Lasting(Moves.Walk.Length * CivilianLegacyAnimation.WalkPace),
            Moves.PanicRun.Named(CivilianLegacyAnimation.RunClip),
            Moves.GetUpFront.Named(CivilianLegacyAnimation.GetUpFrontClip).Lasting(GetUpTime),
            Moves.GetUpBack.Named(CivilianLegacyAnimation.GetUpBackClip).Lasting(GetUpTime),
            Moves.Cower,
            .. Pastimes.All,
        ];

    /// <summary>For the virtual crowd to lend out.</summary>
    public static Template Pooled => Assets.Shared(NewPooled);

    /// <summary>For a standing crowd.</summary>
    public static Template Bystander => Assets.Shared(NewBystander);

    /// <summary>A civilian of the crowd's kind, whose pathing and reactions a mission may replace with its own.</summary>
    public static Template Civilian(AgentPathing? pathing = null, AgentReactions? reactions = null) =>
        new Template("Civilian").Child(
            People
                .Armature(Skeleton.Deboned, Looks.Civilians[0])
                .WithCivilianBody(pathing.OrNull() ?? new(), reactions.OrNull() ?? new AgentDebonedReactions())
                .With(
                    new ClipPlayer(Clips) { Rig = Skeleton.Deboned.Rig, WhenUnseen = WhenUnseen.SkipPosing },
                    new CivilianLegacyAnimation()
                )
        );

    /// <summary>Gives an armature all that pathing and reactions need, except for its animation.</summary>
    public static Template WithCivilianBody(this Template armature, AgentPathing pathing, AgentReactions reactions)
    {
        reactions.bloodSpray = WeaponEffects.BloodSpray;
        reactions.electroStaticPlaneTemplate = Assets.Shared(Revival);
        armature.Part("RootJoint").OnLayer(Layer.Ragdoll, withChildren: true);
        return armature
            .OnLayer(Layer.Agents)
            .With(
                new Body { IsKinematic = true, Locks = Locks.Rotation },
                // A trigger, so that a crowd can neither pen the player in nor shove them off a quay.
                new CapsuleCollider
                {
                    Height = Height,
                    Radius = 0.6f,
                    Center = Vector3.Up * Height / 2,
                    IsTrigger = true,
                },
                new NavAgent
                {
                    Speed = pathing.walkSpeed,
                    Radius = 0.5f,
                    Areas = NavAreas.Walkable,
                },
                new FactionDetails(),
                new ClothingInventory(),
                pathing,
                reactions
            );
    }

    /// <summary>The control that makes a civilian play one of the <see cref="Pastimes"/>.</summary>
    public static AnimatorCustomControlObject Doing(Clip pastime) =>
        new()
        {
            animatorFloatName = "pastime",
            floatToUse = 1 + Array.IndexOf(Pastimes.All, pastime),
            legacyAnimationName = pastime.Name,
        };

    static Template NewPooled()
    {
        var civilian = Civilian();
        civilian.Part(Shooters.Armature).With<CivilianBoundingSphere>();
        return civilian;
    }

    static Template NewBystander()
    {
        // Busy, and with the right of way, so that nothing but a fright moves it from its place.
        var civilian = Civilian(new() { busyWithActivity = true });
        civilian.Part(Shooters.Armature).With<AnimatorCustomControl>().Require<NavAgent>().Priority = 0;
        return civilian;
    }

    /// <summary>Rings of light that sweep up somebody who is coming round.</summary>
    internal static Template Revival()
    {
        var ring = new MeshBuilder().Glow(Teal).Ring(default, 0.9f, 1, sides: 20).Build();
        var sweep = new Clip("Sweep", 1, loops: true)
            .Move("Ring", (0, new(0, 0.1f, 0)), (1, new(0, Height, 0)))
            .Scale("Ring", (0, 1.4f), (0.8f, 0.8f), (1, 0.1f));
        var motes = new ParticleEmitter
        {
            Rate = 14,
            Radius = 0.8f,
            Speed = 0.2f,
            Gravity = -4,
            StartSize = 0.18f,
            StartColor = Teal,
            EndColor = Teal,
        };
        return new Template("Revival")
            .With(new ClipPlayer(sweep) { PlaysOnEnable = true }, motes)
            .Child(new Template("Ring").With(new MeshRenderer { Mesh = ring, CastsShadow = false }));
    }
}
