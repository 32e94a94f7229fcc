namespace Varno.Game.Input.OnScreen;

/// <summary>A button of the on-screen pad.</summary>
public sealed class TouchInputButton : Behaviour
{
    /// <summary>Further places that press it, without lighting it up.</summary>
    public UiRect[] _connectedRects = [];

    /// <summary>Shown while it is pressed.</summary>
    public SceneObject active = null!;

    public bool IsDown { get; private set; }

    public bool TryPress(Vector2 point)
    {
        if (!Object.IsActive)
            return false;
        bool direct = Require<UiRect>().Contains(point);
        if (!direct && !Array.Exists(_connectedRects, rect => rect.Object.IsActive && rect.Contains(point)))
            return false;
        active.SetActive(direct);
        return IsDown = true;
    }

    public void Release()
    {
        IsDown = false;
        active.SetActive(false);
    }
}
