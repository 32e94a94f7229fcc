namespace Varno.Game.Platform.Pads;

/// <summary>The named input behind a button. An axis presses it once past a share of the way from rest to full.</summary>
public readonly record struct SPLI_InputButtonDefinition(
    string _strIEngineInputName,
    EPLI_ButtonType _eButtonType,
    float _fAxisValueAtRest_0 = 0,
    float _fAxisValueFullyDisplaced_1 = 0,
    float _fButtonThreshold_01 = 0
)
{
    public bool ButtonIsCurrentlyPressed() =>
        _eButtonType == EPLI_ButtonType.Button
            ? NamedInputs.IsHeld(_strIEngineInputName)
            : Scalar.Unmix(_fAxisValueAtRest_0, _fAxisValueFullyDisplaced_1, NamedInputs.Axis(_strIEngineInputName))
                > _fButtonThreshold_01;
}
