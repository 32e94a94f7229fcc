/*
 * Mixes what clips key for one value of one object. Each frame, Add gathers a layer's weighted
 * samples, EndLayer lays their sum over the layers before it and clears it for the next, and Apply
 * writes the outcome. Reapply repeats that write while nothing changes, and Restore writes back
 * the value read at construction.
 */
namespace Varno.Engine.Animation;

/// <summary>One keyed value of one object, and this frame's mix of it.</summary>
sealed class Channel
{
    const float Whole = 0.999f;

    readonly SceneObject target;
    readonly object holder;
    readonly KeyedValue value;
    readonly RigJoint? joint;
    readonly bool isRotation;
    readonly Vector4 initial;

    Vector4 beneath; // what shows where the clips' weights fall short of 1
    Vector4 mixed;
    Vector4 layerSum;
    float layerWeight;
    float heaviest;
    bool isKeyed;
    bool wasKeyed;
    bool wasEverWritten;

    public Channel(SceneObject target, object holder, KeyedValue value, RigJoint? joint)
    {
        (this.target, this.holder, this.value) = (target, holder, value);
        isRotation = value == KeyedValue.Rotation;
        this.joint = isRotation ? joint : null;
        mixed = initial = Read();
    }

    /// <summary>The rotation that is taken out of this one: see <see cref="RigJoint.SteadyAgainst"/>.</summary>
    public Channel? SteadyAgainst { get; set; }

    public void Add(Vector4 sample, float weight)
    {
        // q and -q are the same rotation, so a sample pointing away from the sum is flipped, or
        // the two would cancel out. Of discrete samples the heaviest wins, and the later one on a
        // tie.
        layerWeight += weight;
        if (!value.IsDiscrete)
            layerSum += sample * (isRotation && Vector4.Dot(layerSum, sample) < 0 ? -weight : weight);
        else if (weight >= heaviest)
            (layerSum, heaviest) = (sample, weight);
    }

    public void EndLayer(bool isAdditive)
    {
        if (layerWeight == 0)
            return;
        // After a keyed frame the object holds this channel's own output, and reading that would
        // feed the mix back into itself.
        if (!isKeyed)
            mixed = beneath = wasKeyed ? beneath : Read();

        if (value.IsDiscrete)
            mixed = layerSum;
        else if (isAdditive)
            mixed = isRotation ? TurnedByLayer() : mixed + layerSum;
        else
            mixed = layerWeight > Whole ? layerSum / layerWeight : Over(mixed);

        // A first layer at full weight is what shows through once its weight drops.
        if (!isKeyed && !isAdditive && layerWeight > Whole)
            beneath = mixed;
        (layerSum, layerWeight, heaviest, isKeyed) = (default, 0, 0, true);
    }

    public void Apply()
    {
        if (isKeyed)
            Write(mixed);
        (wasKeyed, isKeyed) = (isKeyed, false);
    }

    public void Reapply()
    {
        if (wasKeyed)
            Write(mixed);
    }

    /// <summary>Puts back what was there before any clip played.</summary>
    public void Restore()
    {
        if (wasEverWritten)
            Write(mixed = initial);
        wasKeyed = wasEverWritten = false;
    }

    /// <summary>
    /// A sum of 2 at weight 0.25 over 4 gives 2 + 4 * 0.75 = 5.
    /// </summary>
    Vector4 Over(Vector4 under) =>
        layerSum + under * (isRotation && Vector4.Dot(layerSum, under) < 0 ? layerWeight - 1 : 1 - layerWeight);

    /// <summary>
    /// Identity fills the weight the layer lacks, so a light layer adds only part of its turn.
    /// </summary>
    Vector4 TurnedByLayer() => (Over(Vector4.UnitW).AsQuaternion() * mixed.AsQuaternion()).AsVector4();

    Vector4 Read() => joint == null ? value.Read(holder) : joint.FromBone(target.LocalRotation).AsVector4();

    void Write(Vector4 result)
    {
        if (target == null)
            return;
        wasEverWritten = true;
        if (isRotation)
            target.LocalRotation = BoneRotation(result.AsQuaternion());
        else if (!value.IsDiscrete || result != Read())
            value.Write(holder, result);
    }

    Quaternion BoneRotation(Quaternion keyed)
    {
        // Uses the other channel's mix, not its object, so both must have ended their layers, but
        // either may be applied first.
        if (SteadyAgainst != null)
            keyed = Quaternion.Conjugate(SteadyAgainst.mixed.AsQuaternion()) * keyed;
        return Quaternion.Normalize(joint?.ToBone(keyed) ?? keyed);
    }
}
