/*
 * Turns script text into arguments for commands. Split cuts a line into commands, Fit tells
 * whether a count of words suits a method's parameters, and Convert pairs words with parameters by
 * position. Numbers are read in the invariant culture, so a script means the same on every
 * machine.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Varno.Dev.Scripts;

/// <summary>Splits a script's lines into words, and words into values.</summary>
static partial class Words
{
    /// <summary>The line's commands, each as its words.</summary>
    public static IEnumerable<string[]> Split(string line)
    {
        // For example, arm pistol 20; spot # now gives [arm, pistol, 20] and [spot]. The semicolon
        // appended after the cut at # closes the last command.
        List<string> words = [];
        foreach (
            var token in Token()
                .Matches(line)
                .Select(match => match.Value)
                .TakeWhile(token => token[0] != '#')
                .Append(";")
        )
        {
            // Tested while the quotes are still on, so a quoted semicolon counts as a word.
            if (token != ";")
            {
                words.Add(token.Replace("\"", ""));
                continue;
            }
            // Blank lines and doubled semicolons yield nothing, so callers can rely on words[0].
            if (words.Count > 0)
                yield return [.. words];
            words.Clear();
        }
    }

    /// <summary>Whether so many words can fill the parameters. A last array takes all that are left.</summary>
    public static bool Fit(ParameterInfo[] parameters, int count) =>
        count >= parameters.Count(parameter => !parameter.IsOptional && !parameter.ParameterType.IsArray)
        && (count <= parameters.Length || parameters is [.., { ParameterType.IsArray: true }]);

    /// <summary>
    /// Expects a count that Fit has accepted, since a missing word is filled from the parameter's
    /// default.
    /// </summary>
    public static object?[] Convert(ParameterInfo[] parameters, string[] words) =>
        [
            .. parameters.Select(
                (parameter, i) =>
                    parameter.ParameterType == typeof(string[]) ? words[i..]
                    : i < words.Length ? Convert(words[i], parameter.ParameterType)
                    : parameter.DefaultValue
            ),
        ];

    public static object? Convert(string word, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (word == "null")
            return null;
        if (type.IsEnum)
            return Enum.Parse(type, word, ignoreCase: true);
        if (type == typeof(Vector3))
            return Numbers(word) is [var x, var y, var z]
                ? new Vector3(x, y, z)
                : throw new FormatException($"{word} is not x,y,z.");
        return type.IsAssignableTo(typeof(IConvertible))
            ? System.Convert.ChangeType(word, type, CultureInfo.InvariantCulture)
            : GamePath.Read(word);
    }

    static float[] Numbers(string word) =>
        [.. word.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Quoted stretches join what they touch: a"b c"d is the one word ab cd.
    /// </summary>
    [GeneratedRegex("""(?:"[^"]*"|[^\s;"])+|;""")]
    private static partial Regex Token();
}
