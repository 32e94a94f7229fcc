namespace Varno.Game.Player;

/// <summary>
/// What the player's parts tell the mission under way and the story's sets, and ask of them. The missions tell it how
/// as each world begins (<c>[WorldSetup]</c>); never told, there is no mission and nothing hears.
/// </summary>
public sealed class MissionHooks : WorldSystem<MissionHooks>
{
    Action huntBegan = static () => { };
    Action huntEnded = static () => { };
    Func<bool> takesTheDeath = static () => false;
    Action knockedDown = static () => { };
    Action<Camera> talkFollows = static _ => { };
    Action radioTowerLifts = static () => { };

    /// <param name="huntBegan">The first hunter has set on the player, which costs the mission its Ninja.</param>
    /// <param name="huntEnded">Nobody hunts him any longer, and the mission may take the checkpoint that waited for it.</param>
    /// <param name="takesTheDeath">Lets the challenge under way deal with his death in its own way; whether it has.</param>
    /// <param name="knockedDown">He has been knocked down, which cuts every talk short.</param>
    /// <param name="talkFollows">The bubbles of the talk follow this cinematic camera.</param>
    /// <param name="radioTowerLifts">The radio tower's cut scene has reached its lift.</param>
    public static void Tell(
        Action huntBegan,
        Action huntEnded,
        Func<bool> takesTheDeath,
        Action knockedDown,
        Action<Camera> talkFollows,
        Action radioTowerLifts
    )
    {
        var hooks = Current;
        hooks.huntBegan = huntBegan;
        hooks.huntEnded = huntEnded;
        hooks.takesTheDeath = takesTheDeath;
        hooks.knockedDown = knockedDown;
        hooks.talkFollows = talkFollows;
        hooks.radioTowerLifts = radioTowerLifts;
    }

    public static void HuntBegan() => Current.huntBegan();

    public static void HuntEnded() => Current.huntEnded();

    public static bool TakesTheDeath() => Current.takesTheDeath();

    public static void KnockedDown() => Current.knockedDown();

    public static void TalkFollows(Camera camera) => Current.talkFollows(camera);

    public static void RadioTowerLifts() => Current.radioTowerLifts();
}
