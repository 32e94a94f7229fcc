/*
 * Calls each registered agent's updates when their delays have run out, looking at one sixth of
 * the agents a frame. AIUpdateable registers itself on its first run and leaves when destroyed;
 * its base updates stamp the times that Examine compares.
 */
namespace Varno.Game.AI.Scheduling;

/// <summary>Spreads the agents' thinking over frames: they are dealt into six stacks, and one stack is examined a frame.</summary>
public sealed class AIUpdateManager : Behaviour
{
    const int spreadOutUpdateMax = 5; // the highest stack number

    public static AIUpdateManager? shared
    {
        get => LocalAgents.Current.updates;
        private set => LocalAgents.Current.updates = value;
    }

    readonly List<AIUpdateable> updateableObjects = [];
    int currentStackAssigned;
    int currentStack;

    public void RegisterUpdateableObject(AIUpdateable obj)
    {
        if (updateableObjects.Contains(obj))
            return;
        updateableObjects.Add(obj);
        // Runs from 0 for stack 0 to 1 for stack 5. With a delay of 1 second, stack 2 is stamped
        // 0.4 seconds ahead, so its first update falls due after 1.4 seconds.
        float stagger = (float)currentStackAssigned / spreadOutUpdateMax;
        obj.timeOfLastUpdate = Clock.Time + obj.updateDelay * stagger;
        if (obj.hasFastUpdate)
            obj.timeOfLastFastUpdate = Clock.Time + obj.fastUpdateDelay * stagger;
        obj.stackPosition = currentStackAssigned;
        currentStackAssigned = Next(currentStackAssigned);
    }

    public void DeregisterUpdateableObject(AIUpdateable obj) => updateableObjects.Remove(obj);

    protected override void OnCreate()
    {
        shared = this;
        AgentCode.CompileAhead();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    protected override void OnFrame()
    {
        // Going by index lets an update add or remove agents, where a foreach would throw.
        for (int i = 0; i < updateableObjects.Count; i++)
            if (updateableObjects[i].stackPosition == currentStack)
                Examine(updateableObjects[i]);
        currentStack = Next(currentStack);
    }

    static int Next(int stack) => stack < spreadOutUpdateMax ? stack + 1 : 0;

    // One agent's failure must not stop the others thinking.
    static void Examine(AIUpdateable obj)
    {
        try
        {
            // A delay is a minimum, since a stack's turn comes every sixth frame. An update that
            // throws before its stamp is due again next turn.
            if (Clock.Time - obj.timeOfLastUpdate > obj.updateDelay)
                obj.OnUpdate(Clock.Time - obj.timeOfLastUpdate);
            if (obj.hasFastUpdate && Clock.Time - obj.timeOfLastFastUpdate > obj.fastUpdateDelay)
                obj.OnFastUpdate(Clock.Time - obj.timeOfLastFastUpdate);
        }
        catch (Exception exception)
        {
            Log.Error(exception, obj);
        }
    }
}
