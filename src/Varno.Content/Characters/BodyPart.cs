namespace Varno.Content.Characters;

/// <summary>The joints that every skeleton has. Clips key them by name, and body meshes use the numbers as bones.</summary>
public enum BodyPart
{
    Hips,
    Chest,
    Head,
    LeftUpperArm,
    LeftForearm,
    RightUpperArm,
    RightForearm,
    LeftThigh,
    LeftShin,
    LeftFoot,
    RightThigh,
    RightShin,
    RightFoot,

    /// <summary>The grip. What is held has +z along its barrel or blade and +y on top; a shield faces +z.</summary>
    RightHand,
}
