/*
 * Finds the static methods marked with ScriptCommandAttribute and runs one of them from the words
 * of a script line. All gathers them once by reflection, and Run picks those whose lower-case name
 * is the first word, then the first that fits the number of words left. Words converts these to
 * the parameters' types, and the method is invoked with the runner put in front.
 */
using System.Reflection;

namespace Varno.Dev.Scripts;

/// <summary>
/// Makes a static method a command of play scripts, under its name in lower case. It takes the
/// <see cref="ScriptRunner"/> and then the command's words, converted to its parameters' types.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ScriptCommandAttribute(string help) : Attribute
{
    public string Help { get; } = help;
}

sealed record Command(MethodInfo Method, string Help)
{
    public static IReadOnlyList<Command> All { get; } =
    [
        .. MarkedMethods
            .With<ScriptCommandAttribute>(typeof(Command).Assembly)
            .Select(found => new Command(found.Method, found.Mark.Help)),
    ];

    public string Name => Method.Name.ToLowerInvariant();
    public string Usage => string.Join(' ', Parameters.Select(Describe).Prepend(Name));

    /// <summary>
    /// Leaves out the first parameter, the runner, which Run supplies itself. A marked method must
    /// therefore have at least that one, or the slice throws.
    /// </summary>
    ParameterInfo[] Parameters => Method.GetParameters()[1..];

    public static void Run(ScriptRunner script, string[] words)
    {
        var named = All.Where(command => command.Name == words[0]).ToList();
        if (named.Count == 0)
            throw new FormatException($"There is no command \"{words[0]}\".");
        // Overloads are told apart by the number of words alone: "click 10 20" passes 2 and finds
        // the one with x and y, "click Play" passes 1 and finds the one with a text.
        var command =
            named.Find(command => Words.Fit(command.Parameters, words.Length - 1))
            ?? throw new FormatException($"Usage: {string.Join(", or ", named.Select(command => command.Usage))}");
        // DoNotWrapExceptions lets a command's own FormatException or PlaytestException reach the
        // caller as it is, not inside a TargetInvocationException.
        command.Method.Invoke(
            null,
            BindingFlags.DoNotWrapExceptions,
            null,
            [script, .. Words.Convert(command.Parameters, words[1..])],
            null
        );
    }

    static string Describe(ParameterInfo parameter)
    {
        var name = parameter.Name!.ToUpperInvariant();
        return parameter.ParameterType.IsArray ? name + "..."
            : parameter.IsOptional ? $"[{name}]"
            : name;
    }
}
