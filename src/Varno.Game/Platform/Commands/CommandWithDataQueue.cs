/*
 * Lets a queue be searched by command type: index 0 is the command that Pump is running, and
 * whatever follows it is pending.
 */
namespace Varno.Game.Platform.Commands;

/// <summary>A command queue that can be searched by the exact type of a command.</summary>
public sealed class CommandWithDataQueue(int reservedSize = 0) : CommandQueue<CommandWithData>(reservedSize)
{
    public const int k_iInvalidCommandIndex = -1;

    /// <summary>
    /// Initialise calls VCommand here, so a TCommandWithData hands over its Data now; setting Data
    /// later does not change that argument.
    /// </summary>
    public override void AddCommand(CommandWithData command) => base.AddCommand(command.Initialise());

    public int GetCommandCount() => m_lstCommands.Count;

    public CommandWithData GetCommandAtIndex(int index) => m_lstCommands[index];

    public int IndexOfFirstCommandInQueue<T>()
        where T : CommandWithData => IndexOf<T>(from: 0);

    public int IndexOfFirstPendingCommandInQueue<T>()
        where T : CommandWithData => IndexOf<T>(from: 1);

    public T? FindFirstCommandInQueue<T>()
        where T : CommandWithData => Find<T>(from: 0);

    public T? FindFirstPendingCommandInQueue<T>()
        where T : CommandWithData => Find<T>(from: 1);

    /// <summary>
    /// A missing command gives index -1, for which ElementAtOrDefault returns null.
    /// </summary>
    T? Find<T>(int from)
        where T : CommandWithData => (T?)m_lstCommands.ElementAtOrDefault(IndexOf<T>(from));

    /// <summary>
    /// FindIndex throws when its start lies beyond the count, as 1 does in an empty queue.
    /// Subclasses of T do not match.
    /// </summary>
    int IndexOf<T>(int from) =>
        from < m_lstCommands.Count
            ? m_lstCommands.FindIndex(from, command => command.GetType() == typeof(T))
            : k_iInvalidCommandIndex;
}
