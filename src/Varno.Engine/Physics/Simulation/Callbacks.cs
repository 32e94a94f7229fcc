namespace Varno.Engine.Physics.Simulation;

/// <summary>The physics callbacks of a behaviour, each named as its method.</summary>
[Flags]
enum Callbacks
{
    None = 0,
    OnTriggerEnter = 1,
    OnTriggerStay = 2,
    OnTriggerExit = 4,
    OnContactEnter = 8,
    OnContactStay = 16,
    OnContactExit = 32,
    Triggers = OnTriggerEnter | OnTriggerStay | OnTriggerExit,
}
