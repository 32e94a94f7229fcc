namespace Varno.Game.Session.Widgets;

/// <summary>Makes each tab's button set a trigger of the animator on this object.</summary>
public sealed class TabAnimatorControl : Behaviour
{
    public sealed record Tab(string triggerString, Button tabButton);

    public Tab[] tabs = [];

    protected override void OnCreate()
    {
        if (!TryGet<Animator>(out var tabAnim))
            return;
        foreach (var tab in tabs)
            tab.tabButton.Clicked += () => tabAnim.SetTrigger(tab.triggerString);
    }
}
