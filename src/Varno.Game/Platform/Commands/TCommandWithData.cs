namespace Varno.Game.Platform.Commands;

/// <summary>A command whose data stays reachable while it waits in the queue.</summary>
public class TCommandWithData<T>(T data, TCommandWithData<T>.delCommandFunction command) : CommandWithData
{
    public delegate IEnumerator delCommandFunction(T data);

    public T Data { get; set; } = data;

    protected override IEnumerator VCommand() => command(Data);
}
