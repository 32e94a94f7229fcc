/*
 * Passes SystemLanguage.FromLocale a lookup over a dictionary instead of the real environment, and
 * checks which language tag it picks.
 */
using Varno.Desktop;

namespace Varno.Tests.Desktop;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// LC_ALL beats LC_MESSAGES, which beats LANG, and an empty value counts as unset. LANGUAGE
    /// overrides the result with its first non-empty entry, so :zh_TW:en gives zh-TW, but not when
    /// the locale is C or missing.
    /// </summary>
    [Theory]
    [InlineData("", "", "pt_BR.UTF-8", "", "pt-BR")]
    [InlineData("", "de_AT.UTF-8@euro", "en_US.UTF-8", "", "de-AT")]
    [InlineData("ja_JP.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", "", "ja-JP")]
    [InlineData("", "", "en_GB.UTF-8", "ru_RU:en", "ru-RU")]
    [InlineData("", "", "en_GB.UTF-8", ":zh_TW:en", "zh-TW")]
    [InlineData("", "", "C.UTF-8", "fr", null)]
    [InlineData("POSIX", "", "it_IT.UTF-8", "", null)]
    [InlineData("", "", "", "es", null)]
    [InlineData("", "", "", "", null)]
    public void OnLinuxTheLocaleNamesTheLanguageAsItsOwnProgramsReadIt(
        string all,
        string messages,
        string lang,
        string language,
        string? tag
    )
    {
        var variables = new Dictionary<string, string>
        {
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };
        Assert.Equal(tag, SystemLanguage.FromLocale(name => variables.GetValueOrDefault(name)));
    }
}
