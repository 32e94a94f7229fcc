namespace Varno.Engine.Networking.Wire;

/// <summary>The engine's own messages. A game numbers its messages from <see cref="FirstCustom"/>.</summary>
enum MessageType : ushort
{
    Destroy = 1,
    RemoteCall = 2,
    Spawn = 3,
    Command = 5,
    State = 8,
    Ready = 35,
    AddPlayer = 37,
    ChangeScene = 39,
    FirstCustom = 48,
}
