/*
 * Assembles the networked player as a root with one child, the armature. Build makes the armature
 * and passes it through the feature methods, which add to it in place, then puts the network
 * behaviours on the root and points the two sync behaviours at the armature. Movement, animation
 * and colliders therefore sit on the child, while identity sits on the root.
 */
using Varno.Content.Characters;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Player.Life;
using Varno.Content.Scenes;
using Varno.Content.Screens.Kit;
using Varno.Game;
using Varno.Game.Characters;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Markers;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;
using Varno.Game.Session.Network;

namespace Varno.Content.Player;

/// <summary>The player object. Each feature adds its behaviours and children to the armature by one line here.</summary>
public static class PlayerTemplate
{
    /// <summary>
    /// The combine modes let these override the surface touched: the minimum with 0 is always
    /// frictionless, and the maximum with 1.5 never grips less than that.
    /// </summary>
    static readonly SurfaceMaterial Slippery = new() { Friction = 0, FrictionCombine = Combine.Minimum };
    static readonly SurfaceMaterial Gripping = new() { Friction = 1.5f, FrictionCombine = Combine.Maximum };

    [Asset(NetworkScenes.PlayerTemplatePath)]
    static Template Build()
    {
        var armature = People.PlayerArmature().Tagged(Tag.Player).OnLayer(Layer.Player);
        AddMovement(armature);
        PlayerSounds.AddTo(armature);
        armature.WithBelt();
        armature.WithLife();
        armature.With(new PlayerTrackaInventory());
        armature.Child(new Template("MapMarker").With<PlayerMarker>()).Child(Locator());

        // The position and rotation syncs are given the armature because it is the part that moves
        // under the root; their rates match at 14.
        return new Template("Player")
            .With(new NetIdentity(), new PlayerSync(), new PlayerSyncOverflow(), new Player_Initialisation())
            .With(new CharacterDetails { agentType = AgentType.Player })
            .With(new Player_SyncPosition { myTransform = armature, normalLerpRate = 14 })
            .With(new Player_SyncRotation { playerTransform = armature, lerpRate = 14 })
            .Child(armature);
    }

    static void AddMovement(Template armature)
    {
        // Takes its size from PlayerMovement's constants, so the collider and the movement code
        // agree on the standing shape.
        var capsule = new CapsuleCollider
        {
            Radius = PlayerMovement.capsuleRadius,
            Height = PlayerMovement.standHeight,
            Center = new(0, PlayerMovement.standCenter, 0),
        };
        // Starts disabled, round the same centre as the capsule; PlayerMovement holds a reference
        // to both.
        var airCollider = new BoxCollider
        {
            Size = new(0.9f, 2, 0.9f),
            Center = capsule.Center,
            Enabled = false,
        };
        // The colliders given to PlayerMovement must be the very instances added here. Locking the
        // body's rotation keeps collisions from tipping the player over.
        armature.With(
            new Body { Mass = 1, Locks = Locks.Rotation },
            capsule,
            airCollider,
            new Animator(PlayerGraph.Graph) { Rig = Skeleton.Standard.Rig },
            new PlayerAnimationController(),
            new PlayerMovement
            {
                playerCapsule = capsule,
                airCollider = airCollider,
                slippery = Slippery,
                gripping = Gripping,
            },
            new PlayerRotation { focalDisplacementDeadzoneRadius = 3 }
        );
    }

    /// <summary>A pointer over the player's head that shows through walls and crowds.</summary>
    static Template Locator()
    {
        // A four-sided spike with its tip at the bottom, widest at 0.55 and closed at 0.72.
        var pointer = new MeshBuilder()
            .Glow(Theme.Amber)
            .Lathe(Vector3.Zero, 4, new(0, 0), new(0.34f, 0.55f), new(0, 0.72f));
        // The constant scale of 1 undoes the 0 that Hidden sets on the same child.
        var bob = new Clip("Bob", 1.6f, loops: true)
            .Scale("Pointer", (0, 1f))
            .Move("Pointer", (0, Vector3.Zero), (0.8f, Vector3.Up * 0.2f), (1.6f, Vector3.Zero));
        var graph = new StateGraph()
            .State("Hidden", new Clip("Hidden", 0.1f).Scale("Pointer", (0, 0f)))
            .State("Shown", bob)
            .Toggle("Hidden", "Shown", "LocatorBool", fade: 0.15f);
        // The clips move and scale the child named Pointer, so the height of 2.9 belongs on this
        // parent, where the bob cannot overwrite it.
        return new Template("Locator")
            .At(0, 2.9f, 0)
            .With(new Animator(graph))
            .Child(
                new Template("Pointer").With(
                    new MeshRenderer
                    {
                        Mesh = pointer.Build(),
                        Material = new() { AlwaysOnTop = true },
                        CastsShadow = false,
                    }
                )
            );
    }
}
