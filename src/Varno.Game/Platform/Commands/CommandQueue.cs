namespace Varno.Game.Platform.Commands;

/// <summary>First in, first out: only the first command runs, one step for each <see cref="Pump"/>.</summary>
public abstract class CommandQueue<TCommand>(int reservedSize)
    where TCommand : class, IEnumerator
{
    protected readonly List<TCommand> m_lstCommands = new(reservedSize);

    public virtual void AddCommand(TCommand command) => m_lstCommands.Add(command);

    public bool ThereAreCommandsInQueue() => m_lstCommands.Count > 0;

    public bool ThereIsMoreThanOneCommandInQueue() => m_lstCommands.Count > 1;

    public TCommand GetActiveCommand() => m_lstCommands[0];

    public void RemoveActiveCommand() => m_lstCommands.RemoveAt(0);

    public TCommand? GetActiveCommandAndResetQueue()
    {
        var active = m_lstCommands.FirstOrDefault();
        m_lstCommands.Clear();
        return active;
    }

    /// <summary>What a command yields is ignored, so one that has to wait polls instead.</summary>
    public void Pump()
    {
        if (!ThereAreCommandsInQueue())
            return;
        var active = GetActiveCommand();
        // Removed by identity, because the step itself may have reset the queue.
        if (!active.MoveNext())
            m_lstCommands.Remove(active);
    }
}
