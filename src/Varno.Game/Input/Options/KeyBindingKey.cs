using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Input.Options;

/// <summary>One action's row in the list of keys.</summary>
public sealed class KeyBindingKey : Behaviour
{
    public V77_KeyAction thisKeyAction;

    public void EditThisKeyBind() => GetInParents<KeyBindingList>()!.editBindingForKey(this);
}
