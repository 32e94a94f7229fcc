using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Pads;

/// <summary>The inputs of one kind of controller, in the order of the input manager's names. "{0}" stands for the pad's index.</summary>
public sealed record PLI_ControllerInputDefinitionTemplate(
    string m_strControllerTypeName,
    SPLI_InputButtonDefinition[] m_asButtonDefinitions,
    SPLI_InputAxisDefinition[] m_asAxisDefinitions,
    SPLI_InputStickDefinition[] m_asStickDefinitions
)
{
    public PLI_ControllerInputDefinition InstantiateForController(JoypadState controller)
    {
        string Named(string name) => name.Replace("{0}", $"{controller.index}");

        return new(
            controller,
            m_strControllerTypeName,
            [
                .. m_asButtonDefinitions.Select(button =>
                    button with
                    {
                        _strIEngineInputName = Named(button._strIEngineInputName),
                    }
                ),
            ],
            [
                .. m_asAxisDefinitions.Select(axis =>
                    axis with
                    {
                        _strIEngineNamedAxis = Named(axis._strIEngineNamedAxis),
                    }
                ),
            ],
            [
                .. m_asStickDefinitions.Select(stick =>
                    stick with
                    {
                        _strIEngineNamedAxisX = Named(stick._strIEngineNamedAxisX),
                        _strIEngineNamedAxisY = Named(stick._strIEngineNamedAxisY),
                    }
                ),
            ]
        );
    }
}
