namespace Varno.Game.Missions.Story;

/// <summary>Doors that the story opens and shuts.</summary>
public class StoryDoors : Component
{
    public const string OpenFlag = "isOpen";

    public virtual void openDoors() => Require<Animator>().SetBool(OpenFlag, true);

    public virtual void closeDoors() => Require<Animator>().SetBool(OpenFlag, false);
}
