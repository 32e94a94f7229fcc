/*
 * Makes the cash pickup and the pad that hands it out. Pad gives MoneySpawnPad the sum and shares
 * Item as the template to spawn, so the item itself carries no amount. Item hangs the coin mesh
 * and its glints on the body that Floating prepares with its collider, pickup behaviour and
 * speaker.
 */
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.World.Pickups;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Finds;

/// <summary>Cash, as a pickup and on a pad.</summary>
public static class Cash
{
    static readonly Color Gold = Color.Hex(0xFFC830);
    static readonly Sound Till = Synth.Effect(
        "Cash",
        0.45f,
        [Clank.Play(1500, 0.02f, gain: 0.5f), .. Bell.Run("G5 C6 E6 G6", 0.05f, 0.15f, 0.04f)]
    );
    /// <summary>
    /// Has to stay below Gold: static fields are set in textual order, and NewCoin paints with
    /// Gold.
    /// </summary>
    static readonly Mesh Coin = NewCoin();

    public static Template Item() =>
        Floating().Child(new Template("Coin").Model(Coin), Sparks("Glints", Gold, 0, rate: 3, speed: 2).At(0, 1, 0));

    /// <summary>A pad that is not refilled, unless given the seconds after which it is.</summary>
    public static Template Pad(int yen, float? refill = null) =>
        Pads.Bare($"CashPad_{yen}", Gold)
            .With(
                new MoneySpawnPad
                {
                    moneyToSpawn = yen,
                    shouldRespawn = refill != null,
                    timeToSpawn = refill ?? 0,
                    spawnTemplate = Assets.Shared(Item),
                }
            );

    static Template Floating()
    {
        // The name "Coin" given here matches the child that Item adds later, so rename the two
        // together.
        var item = PadItems.Item(
            "CashItem",
            "MoneyPickupCollider",
            new MoneyPickup { collectSound = Till },
            "Coin",
            height: 1.4f
        );
        // Finds the part by the collider name passed above; the two strings must agree.
        item.Part("MoneyPickupCollider").With(Speakers.InWorld());
        return item;
    }

    static Mesh NewCoin()
    {
        var coin = new MeshBuilder().Paint(Gold).Rod(new(0, 0, -0.1f), new(0, 0, 0.1f), 0.8f, sides: 16);
        // Narrower than the gold disc but 0.02 thicker on each face, so it stands proud and leaves
        // the gold showing as a ring.
        coin.Paint(Color.Hex(0xD88A14)).Rod(new(0, 0, -0.12f), new(0, 0, 0.12f), 0.64f, sides: 16);
        // The sign's boxes are 0.3 deep and reach 0.15 either way from the middle, past the inner
        // disc's 0.12, so it shows on both faces.
        return coin.Glow(Theme.Cream)
            .BothSides(side => side.Beam(new(0.3f, 0.42f, 0), new(0, 0.02f, 0), 0.3f, 0.11f))
            .Box(new(0, -0.2f, 0), new(0.12f, 0.5f, 0.3f))
            .Box(new(0, -0.03f, 0), new(0.56f, 0.09f, 0.3f))
            .Box(new(0, -0.22f, 0), new(0.56f, 0.09f, 0.3f))
            .Build("Coin");
    }
}
