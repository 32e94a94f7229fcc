namespace Varno.Engine.Networking.Peers;

/// <summary>
/// Every template built on this machine that has a <see cref="NetIdentity"/>. A spawn names its template, so a client
/// can create only objects that are networked and that its own content has built.
/// </summary>
sealed class NetTemplates
{
    List<SceneObject> templates = [];

    public void Add(SceneObject template) => templates.Add(template);

    /// <summary>The latest of that name, and an inert one rather than one that came to life in a scene.</summary>
    public SceneObject? Find(string name) =>
        templates
            .Where(template => template != null && template.Name == name)
            .Reverse()
            .MinBy(template => template.IsLive);

    /// <summary>Drops what <see cref="Find"/> would never give, as each load of a scene builds its templates anew.</summary>
    public void Prune()
    {
        templates.RemoveDestroyed();
        templates =
        [
            .. Enumerable.Reverse(templates).DistinctBy(template => (template.Name, template.IsLive)).Reverse(),
        ];
    }
}
