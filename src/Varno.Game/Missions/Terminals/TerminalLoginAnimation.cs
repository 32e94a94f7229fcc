/*
 * Plays a login on the terminal screen as a coroutine: clears the fields, types both texts letter
 * by letter, shows the welcome and then switches its own object off. It starts from OnEnable, so
 * activating the object again replays it from the beginning.
 */
namespace Varno.Game.Missions.Terminals;

/// <summary>Types a name and a password over the terminal screen, then gets out of the way.</summary>
public sealed class TerminalLoginAnimation : Behaviour
{
    const string UserName = "bArNaClE_404117";
    const string Password = "********************";
    const float SlowestKey = 0.03f; // seconds
    const float Hesitation = 0.8f; // seconds

    public Label userName = null!;
    public Label password = null!;
    public SceneObject welcome = null!;

    protected override void OnEnable() => Run(LogIn());

    static IEnumerator TypeText(string text, Label field)
    {
        foreach (char letter in text)
        {
            field.Text += letter;
            // Each wait is random, up to 0.03 seconds of real time, so the waits for the 15
            // letters of the user name come to at most 0.45 seconds.
            yield return Wait.RealSeconds(Rng.Range(0, SlowestKey));
        }
    }

    IEnumerator LogIn()
    {
        // TypeText appends to what the field holds, so text left from an earlier run has to go
        // first.
        userName.Text = password.Text = "";
        welcome.SetActive(false);
        var pause = Wait.RealSeconds(Hesitation);
        yield return pause;
        yield return TypeText(UserName, userName);
        yield return pause;
        yield return TypeText(Password, password);
        welcome.SetActive(true);
        yield return pause;
        Object.SetActive(false);
    }
}
