using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>Something that a moving collider touches, or is about to.</summary>
/// <param name="Other">What it meets.</param>
/// <param name="Triangle">Which part of that, if it is a mesh.</param>
/// <param name="Gap">Between them now, measured along the normal of the touch.</param>
/// <param name="Travel">How far the collider has yet to go; its points are those of the moment it arrives.</param>
/// <param name="Closing">By how much the gap would shrink in this step, unopposed.</param>
/// <param name="Points">Where the search keeps its points.</param>
readonly record struct Encounter(
    ColliderProxy Other,
    int Triangle,
    Gap Gap,
    Vector3 Travel,
    float Closing,
    Range Points
);
