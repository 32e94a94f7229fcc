using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.World;

namespace Varno.Content.Agents;

/// <summary>What tells a target from the people round it: a skull that bobs over its head, and a ring at its feet.</summary>
static class TargetSkull
{
    const float Size = 1.15f;
    const float Lift = 1.25f; // up the screen, so that it clears the head from any pitch

    static readonly Material OnTop = new() { AlwaysOnTop = true };
    static readonly Mesh Ring = new MeshBuilder().Paint(Color.White).Ring(default, 0.42f, 0.5f, 24).Build();
    static readonly Clip Bob = new Clip("Bob", 1.2f, loops: true).Move(
        "",
        (0, Vector3.Zero),
        (0.6f, Vector3.Up * 0.25f),
        (1.2f, Vector3.Zero)
    );

    /// <summary>
    /// Makes a target one whom the player looks after: the skull turns into the sign of it, where the script shows it,
    /// and the Ronin grade does not ask him to be left lying.
    /// </summary>
    public static Template AsWard(this Template target)
    {
        var skull = target.Part($"{Shooters.Armature}/{TargetPathing.SkullName}");
        skull.Require<Decal>().Tint = Theme.Teal;
        skull.Part("Facing/Bob/Picture").Require<MeshRenderer>().Mesh = EmotionBadges.Protective;
        target.Part(Shooters.Armature).Require<TargetPathing>().isWard = true;
        return target;
    }

    /// <param name="headroom">Metres to leave free under it, for a mood icon.</param>
    public static Template Over(float headroom)
    {
        var picture = new Template("Picture")
            .At(0, Lift + headroom, 0)
            .Scaled(Size)
            .With(
                new MeshRenderer
                {
                    Mesh = EmotionBadges.Skull,
                    Material = OnTop,
                    CastsShadow = false,
                }
            );
        var bobbing = new Template("Bob").With(new ClipPlayer(Bob) { PlaysOnEnable = true }).Child(picture);
        return new Template(TargetPathing.SkullName)
            .With(
                new Decal
                {
                    Shape = Ring,
                    Width = 2.4f,
                    Length = 2.4f,
                    Tint = Theme.Red,
                }
            )
            .Child(new Template("Facing").At(0, 2.6f, 0).With<FaceCamera>().Child(bobbing))
            .Inactive();
    }
}
