namespace Varno.Engine.Scenes;

/// <summary>A scene on its way in. Yield it to wait until its objects have been created.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>The progress of a scene that is built and waits only to be activated.</summary>
    public const float Built = 0.9f;

    const float SecondsPerFrame = 0.03f;

    /// <summary>
    /// The part of the way to <see cref="Built"/> that baking the navigation takes. It is baked before the scene is
    /// placed, so that no frame freezes while the scene's agents wake.
    /// </summary>
    const float NavigationShare = 0.3f;

    readonly SceneDefinition definition;
    readonly bool isSpread;
    IEnumerator<Template>? building;
    bool isBuilt;
    NavBake? navigation;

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
        while (!isBuilt && !(isSpread && budget.IsSpent))
            isBuilt = !BuildNextRoot();
        if (!isBuilt)
        {
            Progress = Built * (1 - NavigationShare) * Roots.Count / Math.Max(definition.Steps, Roots.Count + 1);
            return;
        }
        navigation ??= MeshBaker.BakeAhead(Roots, inBackground: isSpread && Host.PacesLoading) ?? NavBake.Done;
        if (!navigation.IsDone)
        {
            Progress = Built * (1 - NavigationShare + NavigationShare * navigation.Progress);
            return;
        }
        if (navigation.Failure is { } failure)
            Log.Error(failure, $"Scene {SceneName}");
        navigation = NavBake.Done;
        Progress = Built;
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
