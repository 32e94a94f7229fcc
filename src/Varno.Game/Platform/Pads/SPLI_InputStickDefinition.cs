namespace Varno.Game.Platform.Pads;

/// <summary>The two named inputs behind a stick, and its round dead zone.</summary>
public readonly record struct SPLI_InputStickDefinition(
    string _strIEngineNamedAxisX,
    float _fMultiplierX,
    string _strIEngineNamedAxisY,
    float _fMultiplierY,
    float _fStickDeadzone
)
{
    public Vector2 GetDeadzonedStickValue()
    {
        var raw = new Vector2(
            NamedInputs.Axis(_strIEngineNamedAxisX) * _fMultiplierX,
            NamedInputs.Axis(_strIEngineNamedAxisY) * _fMultiplierY
        );
        return raw.Normalized * Scalar.Unmix(_fStickDeadzone, 1, raw.Length());
    }
}
