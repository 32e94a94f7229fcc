using Varno.Content.Characters;
using Varno.Content.Combat;
using Varno.Content.Sounds;
using Varno.Content.Weapons;
using Varno.Game;
using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.AI.JumpLinks;
using Varno.Game.Characters;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;

namespace Varno.Content.Agents;

/// <summary>
/// The recipe of an armed agent, who picks one of its weapons, or else of its faction's, at random:
/// <c>new Enforcer(Faction.Punks, "sword") { StartsArmed = true }.ToTemplate()</c>.
/// </summary>
public sealed record Enforcer(Faction Faction, params string[] Weapons)
{
    const float Radius = 0.6f;
    const float StandOff = 11;

    /// <summary>Clients find a spawned agent's template by its name.</summary>
    public string Name { get; init; } = $"{Faction}_{string.Join('_', Weapons)}";
    public Look Look { get; init; } = Looks.Of(Faction)[0];
    public Build Build { get; init; } = Build.Athletic;
    public Skeleton Skeleton { get; init; } = Skeleton.Standard;
    public bool StartsArmed { get; init; }

    /// <summary>Degrees, from edge to edge.</summary>
    public float FieldOfView { get; init; } = 140;

    /// <summary>Metres by which its shots may be off.</summary>
    public float Scatter { get; init; } = 0.9f;

    /// <summary>Shows its mood by one particle, without sounds or a marker at the edge of the screen.</summary>
    public bool HasPlainIcon { get; init; }

    /// <summary>Wears the response team's suit, which nothing re-dresses, rather than clothes.</summary>
    public bool Suited { get; init; }

    /// <summary>One who answers to no group.</summary>
    public Template ToTemplate()
    {
        var loner = ToTemplate(new(), new() { standOffDistance = StandOff }, new());
        loner.Part(Shooters.Armature).With<EnforcerMood>().With<LoneCover>();
        return loner;
    }

    /// <summary>For the kinds of agent that have a body, a brain and reactions of their own.</summary>
    public Template ToTemplate(
        AgentEnforcerPathing body,
        AgentEnforcerBallistics brain,
        AgentEnforcerReactions reactions,
        AgentEnforcerCoverScript? cover = null
    )
    {
        body.slowAimSpeed = 2.5f;
        brain.angleOfVision = FieldOfView;
        brain.accuracyOffsetMax = Scatter;
        brain.GrenadeTemplate = Ordnance.Grenades[0].grenadeTemplate;
        brain.swingSound = CombatSounds.Swing;
        reactions.bloodSpray = WeaponEffects.BloodSpray;
        reactions.shouldStayDown = true;

        var armature = Armature()
            .With(new FactionDetails { faction = Faction })
            .With(
                new WeaponInventory
                {
                    possibleWeaponNames = Weapons.Length > 0 ? Weapons : Agents.WeaponsOf(Faction),
                    shouldStartWithWeaponOut = StartsArmed,
                }
            )
            .With(new AgentEnforcerWeaponSwitch(), body, brain, reactions)
            .With(cover.OrNull() ?? new(), new AgentEnforcerOffMeshLinkBehaviour());
        armature.With(
            Suited ? new AgentEnforcerResponseTeamSuit() : new ClothingInventory { shouldIgnoreStartFunction = true }
        );
        if (HasPlainIcon)
            armature.Child(EmotionIcons.PlainMarker()).With<EmotionalControllerV2>();
        else
            armature.Child(EmotionIcons.Marker()).With<EmotionalController>();
        return new Template(Name)
            .With(new NetIdentity(), new AgentEnforcerSync(), new CharacterDetails())
            .With(new SyncRotationPosition { thisTransform = armature, lerpRate = 12 })
            .Child(armature);
    }

    Template Armature() =>
        People
            .Armature(Skeleton, Look, Build)
            .Tagged(Tag.AIEnforcer)
            .OnLayer(Layer.BodyGuard)
            .With(
                new Body { IsKinematic = true, Locks = Locks.Rotation },
                new CapsuleCollider
                {
                    Radius = Radius,
                    Height = AgentEnforcerPathing.StandHeight,
                    Center = Vector3.Up * AgentEnforcerPathing.StandCenter,
                },
                new NavAgent { Radius = Radius },
                new Animator(EnforcerGraph.Graph) { Rig = Skeleton.Rig },
                new AgentEnforcerAnimationController { footsteps = AgentSounds.Footsteps },
                Speakers.InWorld()
            );
}
