using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Content.Police;
using Varno.Content.Screens.Kit;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Rivals;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Stealth;

namespace Varno.Content.Turf;

/// <summary>Makes guard posts: a restricted area that the faction's own outfit may enter, under the faction's colours.</summary>
public static class Posts
{
    // Metres.
    const float ViewMargin = 14;
    const float PoleHeight = 7.5f;

    /// <param name="id">Goes into saves, so it never changes.</param>
    /// <param name="flag">The foot of its flag, on the ground that the post stands on.</param>
    /// <param name="garrison">Squads, escorted leaders and <see cref="Turret"/>s, at their places in the world.</param>
    public static GuardPost Over(
        int id,
        string name,
        Faction faction,
        Lot lot,
        Vector3 flag,
        params Template[] garrison
    )
    {
        var area = RestrictedAreas.Over(lot, flag.Y, garrison).Allowing(faction, Faction.Civilian);
        var centre = new Vector3(lot.Centre.X, flag.Y, lot.Centre.Y);
        var view = new Template("BoundingSphere")
            .At(centre)
            .With(new GuardPostBoundingSphere { radius = lot.Size.Length() / 2 + ViewMargin });
        var post = new GuardPost
        {
            guardPostId = id,
            faction = faction,
            guards = [.. area.Require<RestrictedArea>().guards],
            boundingSphereParent = view,
        };
        new Template($"GuardPost_{name}")
            .With(new MissionAgentTracker(), post)
            .Child(area, view, Flag(faction).At(flag), Gangs.Bubble(MathF.Min(lot.Size.X, lot.Size.Y) / 2).At(centre));
        return post;
    }

    /// <summary>A turret that stays shut unless the alarm is raised.</summary>
    public static Template Turret(Vector3 at) =>
        Turrets.Turret(lives: 2, secondsPerShot: 0.9f).At(at).With<PostTurret>();

    static Template Flag(Faction faction)
    {
        var pole = new MeshBuilder().Paint(Color.Hex(0x30343C)).Cylinder(default, 0.55f, 0.3f, topRadius: 0.35f);
        pole.Cylinder(default, 0.09f, PoleHeight).Paint(Theme.Amber).Sphere(Vector3.Up * PoleHeight, 0.2f);
        var cloth = new MeshBuilder();
        Stripe(ColourOf(faction), 0, 0.65f, 3.2f, 2.5f);
        Stripe(Theme.Cream, 0.65f, 1.15f, 2.5f, 2.5f);
        Stripe(ColourOf(faction), 1.15f, 1.8f, 2.5f, 3.2f);
        var wave = new Clip("Wave", 2.6f, loops: true).Turn(
            "",
            (0, new(0, 25, 0)),
            (1.3f, new(0, 55, 0)),
            (2.6f, new(0, 25, 0))
        );
        return new Template("Flag")
            .Model(pole.Build())
            .With<GuardPostMarker>()
            .Child(
                new Template("Cloth")
                    .At(0, PoleHeight - 2.1f, 0)
                    .Model(cloth.Build())
                    .With(new ClipPlayer(wave) { PlaysOnEnable = true })
            );

        void Stripe(Color colour, float bottom, float top, float bottomLength, float topLength) =>
            cloth
                .Glow(colour)
                .Sheet(new(0, bottom, 0), new(0, top, 0), new(topLength, top, 0), new(bottomLength, bottom, 0));
    }

    static Color ColourOf(Faction faction) => Looks.Of(faction)[0].Top;
}
