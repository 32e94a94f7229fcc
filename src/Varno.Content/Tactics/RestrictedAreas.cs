using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Game.Characters;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;

namespace Varno.Content.Tactics;

/// <summary>
/// Makes restricted areas, which hold their guards and are outlined on the ground. Leave them where they are made:
/// <code>
/// RestrictedAreas.Over((-100, 120, -68, 150), ground: 3, Groups.Squad(monk.Standing(a), monk.Walking(b, c)))
///     .Allowing(Faction.YakuzaMonks);
/// </code>
/// </summary>
public static class RestrictedAreas
{
    const float DetectionRange = 12;
    const float HalfAngle = 55;
    const float AutoAggroRange = 2.5f;

    // How far the trigger reaches below and above the ground, and the outline's dashes, in metres.
    const float Depth = 1;
    const float Height = 9;
    const float DashPitch = 2;
    const float DashWidth = 0.3f;

    /// <param name="guards">Squads, clear groups and leaders with escorts, at their places in the world.</param>
    public static Template Over(Lot lot, float ground, params Template[] guards) =>
        Over(new RestrictedArea(), lot, ground, guards);

    /// <summary>For a mission with an area of its own kind, or one that wants to hold on to it.</summary>
    public static Template Over(RestrictedArea area, Lot lot, float ground, params Template[] guards)
    {
        area.spottingConeTemplate = StealthMarkers.Cone();
        (area.detectionRange, area.detectionVisionConeAngle) = (DetectionRange, HalfAngle);
        area.autoAggroRange = AutoAggroRange;
        var centre = new Vector3((lot.West + lot.East) / 2, ground, (lot.South + lot.North) / 2);
        var size = new Vector3(lot.East - lot.West, Depth + Height, lot.North - lot.South);
        var root = Trigger("RestrictedArea", Layer.PlayerInteractOnly)
            .With(area)
            .Child(Trigger("CivilianLimit", Layer.AgentInteractOnly), Outline(size.X, size.Z).At(centre))
            .Child(guards);
        area.guards = root.Tree().FindAll(member => BodyGuardPathing.Of(member) != null);
        foreach (var leader in root.GetAllInChildren<TargetPathing>(includeInactive: true))
            leader.areaForBodyguardsToGuard = area;
        return root;

        Template Trigger(string name, Layer layer) =>
            new Template(name)
                .Tagged(Tag.RestrictedArea)
                .With(
                    new BoxCollider
                    {
                        Center = centre + Vector3.Up * ((Height - Depth) / 2),
                        Size = size,
                        IsTrigger = true,
                    },
                    layer
                );
    }

    /// <summary>Lets these factions' outfits pass. <see cref="Faction.Civilian"/> lets the crowd in, but not the player.</summary>
    public static Template Allowing(this Template area, params Faction[] factions)
    {
        area.Require<RestrictedArea>().factionsAllowed = factions;
        return area;
    }

    static Template Outline(float width, float length)
    {
        var dashes = new MeshBuilder().Paint(Color.White);
        foreach (float side in new[] { -1, 1 })
        {
            foreach (var (middle, extent) in Dashes(width))
                Dash(middle, side * (0.5f - DashWidth / 2 / length), extent, DashWidth / length);
            foreach (var (middle, extent) in Dashes(length))
                Dash(side * (0.5f - DashWidth / 2 / width), middle, DashWidth / width, extent);
        }
        return new Template("Outline").With(
            new Decal
            {
                Shape = dashes.Build(),
                Width = width,
                Length = length,
                Tint = Theme.Red.WithAlpha(0.8f),
            }
        );

        void Dash(float x, float z, float across, float along) =>
            dashes.Quad(
                new(x - across / 2, 0, z - along / 2),
                new(x - across / 2, 0, z + along / 2),
                new(x + across / 2, 0, z + along / 2),
                new(x + across / 2, 0, z - along / 2)
            );
    }

    /// <summary>In shares of a side, from its middle.</summary>
    static IEnumerable<(float Middle, float Extent)> Dashes(float side)
    {
        int count = (int)MathF.Ceiling(side / DashPitch);
        return Enumerable.Range(0, count).Select(i => ((i + 0.5f) / count - 0.5f, 0.6f / count));
    }
}
