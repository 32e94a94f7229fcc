using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu;

/// <summary>The leaders of the parties the last search found, one a line; joining takes the first.</summary>
public sealed class UI_MPFoundGames : Behaviour
{
    const string NoneId = "PARTY_FOUND_NONE";

    public Label label = null!;

    protected override void OnFrame()
    {
        var finder = PLManager.Current.OnlineManager.OrNull()?.OnlineGameFinder;
        var count = finder == null ? 0 : finder.GetNumberOfGames();
        var text =
            count == 0
                ? LocalizableStrings.Get(NoneId)
                : string.Join('\n', Enumerable.Range(0, count).Select(i => finder!.GetGame(i)?.GetOwnerOnlineName()));
        if (label.Text != text)
            label.Text = text;
    }
}
