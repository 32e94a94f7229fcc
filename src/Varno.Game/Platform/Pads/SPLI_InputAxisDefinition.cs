namespace Varno.Game.Platform.Pads;

/// <summary>The named input behind an axis, the range that it is mapped from and to, and the dead zone after that.</summary>
public readonly record struct SPLI_InputAxisDefinition(
    string _strIEngineNamedAxis,
    float _fOutputDeadzone,
    float _fInput_Start = -1,
    float _fInput_End = 1,
    float _fOutput_Start = -1,
    float _fOutput_End = 1
)
{
    public float GetDeadzonedAxisValue()
    {
        float value = Scalar.Mix(
            _fOutput_Start,
            _fOutput_End,
            Scalar.Unmix(_fInput_Start, _fInput_End, NamedInputs.Axis(_strIEngineNamedAxis))
        );
        return Scalar.Sign(value) * Scalar.Unmix(_fOutputDeadzone, 1, Math.Abs(value));
    }
}
