using Varno.Content.Characters;
using Varno.Content.Crowd;
using Varno.Content.Finds;
using Varno.Game.Characters;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Content.Agents;

/// <summary>The rival hunters. All three wear a long white coat; hat and trim tell what is under it.</summary>
public static class Nemeses
{
    const float CoverReach = 25;

    // Metres by which his shots may miss where he aims: a showman, who fires for the look of it as much as to hit.
    const float WingsScatter = 3;

    static readonly Look Rival = new()
    {
        TopStyle = TopStyle.Coat,
        Top = Color.Hex(0xF4F2EA),
        Shirt = Color.Hex(0x1A1A22),
        Legs = Color.Hex(0x1A1A22),
        Hat = Color.Hex(0x1A1A22),
        Gear = Gear.Boots | Gear.Gloves | Gear.Shades | Gear.Scarf,
    };

    /// <summary>Wing as the city knows him: the white coat, the orange ponytail and the shades.</summary>
    public static Look WingsLook => Recipe(NemesisType.melee).Look;

    public static Build WingsBuild => Recipe(NemesisType.melee).Build;

    public static Template Manager() =>
        new Template("NemesisManager").With(
            new NemesisManager { nemesisTemplates = [.. Enum.GetValues<NemesisType>().Select(type => Of(type))] }
        );

    /// <summary>Wing as he fights in person: the swordsman's coat and hair, but a pistol, and the gunman's ways.</summary>
    public static Template Wing(NemesisBallistics brain, NemesisReactions reactions, NemesisCover cover) =>
        Of(
            NemesisType.assault,
            Recipe(NemesisType.melee) with
            {
                Weapons = ["enforcerPistol"],
                Scatter = WingsScatter,
            },
            brain,
            reactions,
            cover
        );

    /// <summary>A mission may dress one as it likes, and give it parts of its own.</summary>
    public static Template Of(
        NemesisType type,
        Look? look = null,
        NemesisBallistics? brain = null,
        NemesisReactions? reactions = null,
        NemesisCover? cover = null
    )
    {
        var recipe = Recipe(type);
        return Of(type, recipe with { Look = look ?? recipe.Look }, brain, reactions, cover);
    }

    static Template Of(
        NemesisType type,
        Enforcer recipe,
        NemesisBallistics? brain,
        NemesisReactions? reactions,
        NemesisCover? cover
    )
    {
        var body = new NemesisPathing { type = type, grenadeReactionDistance = 20 };
        (brain, reactions, cover) = (brain.OrNull() ?? new(), reactions.OrNull() ?? new(), cover.OrNull() ?? new());
        (brain.grenadeAmmo, brain.grenadeErrorDistanceMax, brain.grenadeTimingErrorMax) = (2, 2.5f, 0.4f);
        reactions.electroStaticPlaneTemplate = Assets.Shared(Civilians.Revival);
        reactions.cashTemplate = Assets.Shared(Cash.Item);
        cover.codeDefinedCoverUseRadius = CoverReach;

        var nemesis = (recipe with { Name = $"Nemesis_{type}" }).ToTemplate(body, brain, reactions, cover);
        nemesis.Require<CharacterDetails>().agentType = AgentType.nemesis;
        nemesis.Part(Shooters.Armature).Child(new Template(TargetPathing.SkullName).With<NemesisMarker>());
        return nemesis;
    }

    /// <summary>One on the player's side, under a name, who gets up from a fall, as no nemesis of the streets does.</summary>
    public static Template Ally(NemesisType type, Look look, string name)
    {
        var ally = Of(type, look);
        ally.Require<CharacterDetails>().charName.Value = name;
        var armature = ally.Part(Shooters.Armature);
        armature.Require<NemesisPathing>().isFriendly = true;
        armature.Require<NemesisReactions>().shouldStayDown = false;
        return ally;
    }

    static Enforcer Recipe(NemesisType type) =>
        type switch
        {
            NemesisType.melee => new(Faction.Special, "sword")
            {
                Build = Build.Slender,
                Look = Rival with
                {
                    HairStyle = HairStyle.Ponytail,
                    Hair = Color.Hex(0xFF5A1E),
                    Accent = Color.Hex(0xFF5A1E),
                },
            },
            NemesisType.sniper => new(Faction.Special, "sniper")
            {
                Build = Build.Slim,
                Scatter = 0.6f,
                Look = Rival with { Headwear = Headwear.Trilby, Accent = Color.Hex(0x20C8A0) },
            },
            _ => new(Faction.Special, "rifle")
            {
                Build = Build.Burly,
                Scatter = 1.6f,
                Look = Rival with
                {
                    Skin = Color.Hex(0x935C38),
                    Headwear = Headwear.Beret,
                    Accent = Color.Hex(0x3A78FF),
                    Gear = Rival.Gear | Gear.ShoulderPads | Gear.Beard,
                },
            },
        };
}
