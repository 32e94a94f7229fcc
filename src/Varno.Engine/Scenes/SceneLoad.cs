namespace Varno.Engine.Scenes;

/// <summary>A scene on its way in. Yield it to wait until its objects have been created.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>The progress of a scene that is built and waits only to be activated.</summary>
    public const float Built = 0.9f;

    const float SecondsPerFrame = 0.03f;

    readonly SceneDefinition definition;
    readonly bool isSpread;
    IEnumerator<Template>? building;

    internal SceneLoad(SceneDefinition definition, bool isAdditive, bool isSpread) =>
        (this.definition, IsAdditive, this.isSpread) = (definition, isAdditive, isSpread);

    public string SceneName => definition.Name;
    public bool IsAdditive { get; }
    public float Progress { get; private set; }
    public bool IsDone => Progress >= 1;

    /// <summary>While false, the load is held at <see cref="Built"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    internal List<Template> Roots { get; } = [];
    internal bool IsReady => Progress >= Built && AllowActivation;
    internal override bool IsAlreadyOver => IsDone;

    internal override bool IsOver(double beganAt, double beganAtRealTime) => IsDone;

    internal void Build()
    {
        var budget = new LoadBudget(SecondsPerFrame);
        while (Progress < Built && !(isSpread && budget.IsSpent))
            Progress = BuildNextRoot() ? Built * Roots.Count / Math.Max(definition.Steps, Roots.Count + 1) : Built;
    }

    internal void Finish()
    {
        Progress = 1;
        Roots.Clear();
    }

    bool BuildNextRoot()
    {
        try
        {
            building ??= definition.Build().GetEnumerator();
            if (!building.MoveNext())
                return false;
            building.Current.RefuseIfTaken();
            Roots.Add(building.Current);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(e, $"Scene {SceneName}");
            return false;
        }
    }
}
