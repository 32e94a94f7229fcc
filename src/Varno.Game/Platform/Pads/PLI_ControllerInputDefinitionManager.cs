using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Pads;

/// <summary>Finds the named inputs of a pad by its type's name. The game itself reads pads without them.</summary>
public sealed class PLI_ControllerInputDefinitionManager : SingletonBehaviour<PLI_ControllerInputDefinitionManager>
{
    /// <summary>The last one serves any pad that is not listed.</summary>
    public PLI_ControllerInputDefinitionTemplate[] m_asControllerInputDefinitions = [];

    public PLI_ControllerInputDefinition GetControllerInputDefinitionForControllerID(JoypadState controller)
    {
        if (controller.IsTouch || controller.IsMouseAndKeys)
            throw new NotSupportedException("This was not implemented as the method does not seem to be called.");
        string name = PLID_ControllerManager.Platform_GetControllerTypeNameFromID(controller);
        var template = Array.Find(m_asControllerInputDefinitions, each => each.m_strControllerTypeName == name);
        return (template ?? m_asControllerInputDefinitions[^1]).InstantiateForController(controller);
    }
}
