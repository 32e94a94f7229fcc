namespace Varno.Engine.Input;

/// <summary>The face buttons are named by where they are, since their labels differ from pad to pad.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    LeftStick,
    RightStick,
    Up,
    Down,
    Left,
    Right,
    Start,
    Select,
}

/// <summary>One pad slot. Sticks run from -1 to 1, up and right positive; a pad that is pulled out reads as at rest.</summary>
public sealed class GamePad(int index) : Buttons<PadButton>
{
    const float StickDeadZone = 0.2f;
    const float TriggerThreshold = 0.3f;

    Reading fed;
    Reading seen;

    public int Index { get; } = index;
    public bool IsConnected => seen.Name != null;
    public string Name => seen.Name ?? "";
    public Vector2 LeftStick => seen.LeftStick;
    public Vector2 RightStick => seen.RightStick;
    public Vector2 DirectionPad => new(Axis(PadButton.Left, PadButton.Right), Axis(PadButton.Down, PadButton.Up));

    public void FeedConnected(string name) => fed.Name = name;

    public void FeedDisconnected()
    {
        fed = default;
        FeedAllReleased();
    }

    public void FeedLeftStick(Vector2 raw) => fed.LeftStick = WithoutDeadZone(raw);

    public void FeedRightStick(Vector2 raw) => fed.RightStick = WithoutDeadZone(raw);

    /// <summary>How far each trigger is pulled, from 0 to 1.</summary>
    public void FeedTriggers(float left, float right)
    {
        Feed(PadButton.LeftTrigger, left > TriggerThreshold);
        Feed(PadButton.RightTrigger, right > TriggerThreshold);
    }

    internal void AdvancePad()
    {
        seen = fed;
        Advance();
    }

    static Vector2 WithoutDeadZone(Vector2 raw) => raw.Normalized * Scalar.Unmix(StickDeadZone, 1, raw.Length());

    float Axis(PadButton negative, PadButton positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);

    struct Reading
    {
        public string? Name;
        public Vector2 LeftStick;
        public Vector2 RightStick;
    }
}
