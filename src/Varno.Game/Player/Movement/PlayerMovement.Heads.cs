namespace Varno.Game.Player.Movement;

// Nobody is a floor. A man crouched in cover is as low as a crate, and running into him threw the player over his
// head; there the player stood, never grounded, and went up with the man as he rose. Touched from above, somebody
// lifts the player no further, and he slides off the side he is over.
public sealed partial class PlayerMovement
{
    const float OverSomebody = 0.3f; // the height of a contact's normal above which the other is under the player
    const float SlideOffSpeed = 3; // metres a second

    static LayerMask People => Layer.Agents | Layer.PanicAgent | Layer.BodyGuard | Layer.TargetAgent;

    SceneObject? somebodyUnderfoot;
    int underfootFrame = -1;

    protected override void OnContactStay(Contact contact) => NoteSomebodyUnderfoot(contact);

    void NoteSomebodyUnderfoot(Contact contact)
    {
        if (contact.Normal.Y > OverSomebody && People.Contains(contact.Collider.Object.Layer))
            (somebodyUnderfoot, underfootFrame) = (contact.Object, Clock.Frame);
    }

    void SlideOffSomebody()
    {
        if (underfootFrame < Clock.Frame - 1 || somebodyUnderfoot == null)
            return;
        var away = (Position - somebodyUnderfoot.Position).Flat;
        var way = away.IsNearZero ? facingVector.Flat : away;
        rigidBody.Velocity = (way.Normalized * SlideOffSpeed).WithY(MathF.Min(rigidBody.Velocity.Y, 0));
    }
}
