namespace Varno.Engine.Animation;

/// <summary>What a state plays: a <see cref="Clip"/>, or a <see cref="Blend"/> of other motions.</summary>
public abstract class Motion : Asset
{
    /// <summary>Every clip this motion can play.</summary>
    public abstract IEnumerable<Clip> Clips { get; }

    /// <summary>The float parameters that steer it.</summary>
    public virtual IEnumerable<string> Parameters => [];

    /// <summary>A copy with every clip changed: <c>attack.Each(clip => clip.WithEndEvent("attacked"))</c>.</summary>
    public abstract Motion Each(Func<Clip, Clip> change);

    /// <summary>Appends the clips that play now, sharing <paramref name="weight"/> between them.</summary>
    internal abstract void Weigh(ParameterSet parameters, float weight, List<(Clip Clip, float Weight)> mix);
}
