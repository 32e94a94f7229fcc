using Varno.Content.Texts;
using Varno.Dev.Playing;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Dev.Bench;

static class UiBench
{
    [Benchmark]
    static IEnumerable<Figure> BusyMenu()
    {
        using var game = Playtest.InScene("Widgets");
        yield return new("busy_menu_frame", Timing.Of(World.RunFrame, runs: 5000).Median, "ms");
    }

    /// <summary>
    /// A page of the longest Chinese lines, each laid out anew, as a conversation or a briefing is; then without the
    /// word list, which tells what the list costs.
    /// </summary>
    [Benchmark]
    static IEnumerable<Figure> ChinesePage()
    {
        using var game = new Playtest();
        Prefs.Set(SelectedLanguageKey, (int)ESupportedLanguages.Chinese_Simp);
        game.BootInto();
        string[] texts =
        [
            .. TextResources
                .Read(ESupportedLanguages.Chinese_Simp)
                .Select(text => text.Text)
                .OrderByDescending(text => text.Length)
                .Take(40),
        ];
        var labels = texts.Select(_ => new Label { Size = 20 }).ToArray();
        var page = new Rect(0, 0, 600, 2000);
        var turn = 0;
        void LayOut()
        {
            turn++;
            for (var i = 0; i < labels.Length; i++)
            {
                labels[i].Text = texts[(i + turn) % texts.Length];
                labels[i].GlyphsIn(page);
            }
        }
        yield return new("chinese_page_layout", Timing.Of(LayOut, runs: 500).Median, "ms");
        LineBreaking.Words = WordList.None;
        yield return new("chinese_page_layout_unlisted", Timing.Of(LayOut, runs: 500).Median, "ms");
    }
}
