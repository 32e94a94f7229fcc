/*
 * Groups bodies tied by joints into assemblies. It is a union-find over BodyProxy.Assembly, in
 * which a root points to itself. PhysicsSystem calls Link and then BeginStep before the solver
 * runs, and CloseGaps after it.
 */
namespace Varno.Engine.Physics.Simulation;

/// <summary>The joints that are switched on, in the order in which they were.</summary>
sealed class JointSet
{
    readonly List<JointProxy> joints = [];
    readonly List<BodyProxy> jointed = [];

    public JointProxy Add(Joint joint)
    {
        joints.Add(new(joint));
        return joints[^1];
    }

    /// <summary>Finds each joint's bodies and, if any has changed, which bodies hang together.</summary>
    public void Link()
    {
        bool hasChanged = joints.RemoveAll(static joint => joint.IsRetired) > 0;
        // No short circuit here: each joint must link even once a change is known.
        foreach (var joint in joints)
            hasChanged |= joint.Link();
        if (!hasChanged)
            return;

        // Joining can only merge, so a lost joint splits an assembly only by a fresh start.
        foreach (var body in jointed)
            body.Assembly = null;
        jointed.Clear();
        foreach (var joint in joints)
        {
            if (joint.Own != null)
                Join(RootOf(joint.Own), RootOf(joint.Other ?? joint.Own));
        }
        // If A leads to B and B to C, this points A straight at C.
        foreach (var body in jointed)
            body.Assembly = RootOf(body);

        static void Join(BodyProxy a, BodyProxy b) => a.Assembly = b;
    }

    public void BeginStep(Jitter2.World solver)
    {
        foreach (var joint in joints)
            joint.BeginStep(solver);
    }

    public void CloseGaps()
    {
        foreach (var joint in joints)
            joint.CloseGap();
    }

    BodyProxy RootOf(BodyProxy body)
    {
        if (body.Assembly == null)
            jointed.Add(body.Assembly = body);
        while (body.Assembly != body)
            body = body.Assembly!;
        return body;
    }
}
