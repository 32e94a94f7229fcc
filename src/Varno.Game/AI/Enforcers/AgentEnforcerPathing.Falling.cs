/*
 * Takes a dropped enforcer from free fall to walking. ListenForGround ends the jump pose just
 * above the ground, OnContactEnter moves the body onto the mesh and turns the agent on, and
 * OnLanded starts the hunt.
 */
namespace Varno.Game.AI.Enforcers;

// The drop from a ship, which spawns the enforcer with its navigation agent off and its body free.
public partial class AgentEnforcerPathing
{
    const float BraceHeight = 1.48f; // from a metre above the feet
    const float LandingReach = 15;

    public bool isFalling;

    /// <summary>
    /// Anything but the exact text "true" clears the flag.
    /// </summary>
    public void setFallingStatus(string falling) => isFalling = falling == "true";

    public void setEnforcerFalling()
    {
        anim.setJumping(true);
        sync.SetFallingStatus("true");
    }

    protected override void OnContactEnter(Contact contact)
    {
        bool isGround = contact.Collider.HasTag(Tag.WorldCollider) || contact.Collider.HasTag(Tag.Platform);
        if (!sync.isLocalBool || !isFalling || IsDown || !isGround)
            return;
        // With no mesh in reach it goes on falling, and a later contact tries again.
        if (!Nav.Nearest(Position, LandingReach, out var landing, agent.Areas))
            return;
        isFalling = false;
        anim.setJumping(false);
        // The body is stilled and moved first, so that the agent starts on the mesh.
        body.IsKinematic = true;
        Position = landing;
        agent.Enabled = true;
        OnLanded();
    }

    protected virtual void OnLanded()
    {
        if (ballistics.target != null)
            ballistics.setHunting(ballistics.target);
        else
            beginHunters();
    }

    void ListenForGround()
    {
        Cast.Ray(Position + Vector3.Up, Vector3.Down, out var ground, triggers: false);
        if (ground.Distance < BraceHeight)
            anim.setJumping(false);
    }
}
