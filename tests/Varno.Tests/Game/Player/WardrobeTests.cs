/*
 * Tests what the player wears: disguises that drain juice, paid changes of look, skins picked in
 * the menu, and the clothing of other bodies. Most tests set the juice to a known amount, press a
 * key, let the game run and then compare outfit, materials and juice. Clothes and Juice are looked
 * up afresh at each use, which matters after a restart. Collect has to come before a test can put
 * on an outfit from a pad.
 */
using Varno.Content.Characters;
using Varno.Content.Player.Dress;
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Range;
using Varno.Game.Characters;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.World.Effects;

namespace Varno.Tests.Game.Player;

public sealed class WardrobeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the juice or
    /// outfits of another.
    /// </summary>
    readonly Playtest game = Playtest.InRange();

    static PlayerClothing Clothes => PlayerClothing.current!;
    static PlayerJuice Juice => PlayerJuice.current!;

    const float DisguiseDrainPerSecond = 25;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The pad button and the key are two ways to the same toggle, which lets one test body cover
    /// both devices.
    /// </summary>
    Playtest Dress(bool byPad) => byPad ? game.Tap(PadButton.Right) : game.Tap(Key.X);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADisguiseDrainsTheJuiceToTheLastDropAndThenFallsOff(bool byPad)
    {
        Dress(byPad);
        // With no outfit collected yet the button must leave the player in civilian clothes.
        Assert.Equal(Outfit.CivilianId, Clothes.currentOutfitId);
        Collect("OutfitPad_Punks");
        var before = Clothes.currentProfile;
        Juice.updateJuiceBarAmount(60.3f);

        Dress(byPad).Run(1);
        Assert.Equal((int)Faction.Punks, Clothes.currentOutfitId);
        Assert.NotEqual(before, Clothes.currentProfile);
        Assert.Same(Clothes.currentProfile!.outfitMaterial.Tailor, Clothes.skinMeshRenderer.Material!.Tailor);
        Assert.NotNull(Clothes.skinMeshRenderer.Material.Silhouette);
        Assert.False(Clothes.coatRenderer.Enabled);
        // One second at 25 takes 60.3 down to about 35.3. The tenth of extra drain allowed, down
        // to 32.8, covers frames in which the change itself takes effect.
        Assert.InRange(Juice.currentJuice, 60.3f - DisguiseDrainPerSecond * 1.1f, 60.3f - DisguiseDrainPerSecond);

        // Three seconds would cost 75, more than the 60.3 there was, so the disguise has run dry
        // by now and the juice must stop at exactly 0, not below it.
        game.Run(2);
        Assert.Equal((Outfit.CivilianId, 0f), (Clothes.currentOutfitId, Juice.currentJuice));
        Assert.True(Clothes.coatRenderer.Enabled);
        Assert.False(ClothingButton.shared!.clothingSet || Juice.ShowsStatic);
    }

    [Theory]
    [InlineData(75, true)]
    [InlineData(74, false)]
    public void AFreshLookMustBePaidInFull(float juice, bool changes)
    {
        var before = Clothes.currentProfile;
        Juice.updateJuiceBarAmount(juice);

        game.Tap(Key.LeftControl).Run(0.6f);

        // The price is 75: with exactly 75 the look changes and 0 is left, while 74 buys nothing
        // and is not touched. Profiles are compared by reference, so a new look must be another
        // profile object.
        Assert.Equal(changes, !ReferenceEquals(before, Clothes.currentProfile));
        Assert.Equal(changes ? 0 : juice, Juice.currentJuice);
    }

    [Fact]
    public void AChangeOfLookCracklesFrameByFrameAndThenGivesTheSkinBack()
    {
        Juice.updateJuiceBarAmount(100);
        var skin = Clothes.skinMeshRenderer;
        HashSet<float> frames = [];

        game.Tap(Key.LeftControl);
        // The loop ends after 18 frames or as soon as the static is gone, whichever comes first.
        // The set keeps one entry for each distinct strip position seen.
        for (var frame = 0; frame < 18 && Juice.ShowsStatic; frame++, game.RunFrames(1))
        {
            var material = skin.Material!;
            Assert.Equal(new Vector2(0.1f, 1), material.TextureScale);
            Assert.Equal(0, material.TextureOffset.Y);
            // The strip shows a tenth of its width at a time, so an offset of 0.3 is cell 3.
            // Rounding to three places hides float noise but still lets a half-shifted cell, such
            // as 3.5, fail below.
            frames.Add(MathF.Round(material.TextureOffset.X * 10, 3));
        }

        Assert.InRange(frames.Count, 2, 4); // a new frame of the strip every tenth of a second
        Assert.All(frames, cell => Assert.Equal(MathF.Round(cell), cell));
        game.Run(0.5f);
        Assert.False(Juice.ShowsStatic);
        // The animating component must be gone as well as the static, or it would go on moving the
        // texture of the skin that was given back.
        Assert.Null(skin.Object.Get<AnimatedTextureExtended>());
        Assert.Same(Clothes.currentProfile!.outfitMaterial.Tailor, skin.Material!.Tailor);
    }

    [Fact]
    public void WhatWasFoundAndChosenInTheMenuIsThereAfterARestart()
    {
        Collect("OutfitPad_Police", "SkinPad_coat9", "SkinPad_weapon2");
        Juice.updateJuiceBarAmount(123);
        game.Tap(Key.Escape)
            .Click("Coat - Crimson")
            .Run(0.5f)
            .Click("Finish - Standard Issue")
            .Run(0.5f)
            .Tap(Key.Escape);
        GameShortcuts.shortcuts!.forceSaveData();

        // A weapon has to be in hand before the finish can be compared, since the skin is read
        // from the current weapon object.
        game.Run(3).Restart().Start(RangeScene.Name).Arm("rifle").AimAt(game.Ahead(8));

        Assert.Equal(123, Juice.currentJuice);
        Assert.Equal(Skins.Coats[9].skinMaterial!.Palette, Clothes.coatRenderer.Material!.Palette);
        Assert.Same(Skins.Weapons[2].skinMaterial, PlayerWeaponSwitch.current!.currentWeaponObject!.skin!.Material);
        // The found outfit is proved by putting it on, which comes last because a disguise hides
        // the coat checked above.
        game.Tap(Key.X);
        Assert.Equal((int)Faction.Police, Clothes.currentOutfitId);
    }

    [Fact]
    public void EveryOutfitAndSkinHasItsTexts()
    {
        var texts = Outfits
            .All.SelectMany(outfit => new[] { outfit.getLocalisedDisplayName(), outfit.getLocalisedDescription() })
            .Concat(
                Skins
                    .Weapons.Concat(Skins.Cats)
                    .Concat(Skins.Coats)
                    .SelectMany(skin => new[] { skin.getLocalisedDisplayName(), skin.getLocalisedDescription() })
            )
            .ToList();

        // Names and descriptions share one list, so a text used twice fails even when one use is a
        // name and the other a description.
        Assert.Distinct(texts);
        Assert.DoesNotContain(texts, text => text.Contains("V77_"));
    }

    [Fact]
    public void ABodyWearsItsFactionAndLosesItsSilhouetteWhenDressedAgain()
    {
        var outfit = new ClothingInventory { shouldOverwriteFaction = true, factionIntToPreset = (int)Faction.Bikers };
        var body = People.Armature(Skeleton.Deboned, Looks.Player).With(new FactionDetails(), outfit).Instantiate();
        var clothes = body.Require<ClothingInventory>();
        game.RunFrames(1);
        // With the overwrite flag set, the preset decides the body's faction, and its material
        // comes from folder 8. Once the flag is cleared, dressing again must choose from folder 0.
        Assert.Equal(Faction.Bikers, body.Require<FactionDetails>().faction);
        Assert.Contains(
            clothes.skinMeshRenderer.Material,
            Assets.LoadAll<Material>($"{OutfitRegistry.MaterialFolder}/8")
        );

        clothes.setHighlightBehindWithColor(Color.White, 1);
        clothes.shouldOverwriteFaction = false;
        clothes.reInitClothing();

        Assert.Contains(
            clothes.skinMeshRenderer.Material,
            Assets.LoadAll<Material>($"{OutfitRegistry.MaterialFolder}/0")
        );
        Assert.False(clothes.isHighlightingBehind);
        // The highlight may mark the body's own material but not the shared ones in the registry,
        // or other bodies dressed from them would show the silhouette too.
        Assert.All(OutfitRegistry.registry!.allMaterials, shared => Assert.Null(shared.Silhouette));
    }

    /// <summary>
    /// Pads are picked up by standing on them, so the player is moved to each in turn and given 0.7
    /// seconds there. A name that is not on the stage fails on the null position.
    /// </summary>
    void Collect(params string[] pads)
    {
        foreach (string pad in pads)
            game.Place(Stage.Find(pad)!.Position).Run(0.7f);
    }
}
