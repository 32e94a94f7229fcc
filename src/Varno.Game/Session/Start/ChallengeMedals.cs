namespace Varno.Game.Session.Start;

/// <summary>
/// What the main menu shows of the challenges' medals. The challenges tell it in a [WorldSetup] method, so that the
/// menu names none of them; never told, there are none.
/// </summary>
public sealed class ChallengeMedals : WorldSystem<ChallengeMedals>
{
    Func<int> offered = static () => 0;
    Action readAgain = static () => { };

    /// <param name="offered">How many medals the challenges offer in all.</param>
    /// <param name="readAgain">Reads the chosen slot's best runs again.</param>
    public static void Tell(Func<int> offered, Action readAgain)
    {
        var medals = Current;
        medals.offered = offered;
        medals.readAgain = readAgain;
    }

    internal static int Offered() => Current.offered();

    internal static void ReadAgain() => Current.readAgain();
}
