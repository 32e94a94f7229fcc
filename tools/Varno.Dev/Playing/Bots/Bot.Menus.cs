using Varno.Game.Characters;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Player.Wheel;
using Varno.Game.Session;
using Varno.Game.Weapons;
using Varno.Game.World.Prompts;

namespace Varno.Dev.Playing.Bots;

// Taking missions, shopping, and working the wheel.
public sealed partial class Bot
{
    /// <summary>Goes to where a mission is offered, in the street or at a terminal, and takes it.</summary>
    public Bot Take(int missionId)
    {
        bool IsRunning() => MissionManager.activeMissionDetails.OrNull()?.missionId == missionId;
        BeginAJob();
        if (IsRunning())
            return this;
        var mission = MissionManager.manager!.getMissionForMissionId(missionId)!;
        if (WhyNotOffered(mission) is { } why)
            throw new PlaytestException($"Mission {missionId} is not offered: {why}.");
        Listen();
        ComeUnhunted(mission);
        if (mission.isTriggeredByWalkIn)
        {
            Use(mission.walkInTriggerLocation!.Position);
        }
        else
        {
            Use(TerminalController.controller!.getTerminalForId(mission.terminalId)!.worldPosition);
            game.Click(mission.getLocalisedMissionName()).Run(0.3f).Click("Accept job");
        }
        game.RunUntil(IsRunning, 2, $"mission {missionId} has started");
        return this;
    }

    /// <summary>Why the game offers a story mission or a side line's mission nowhere, when it does not.</summary>
    static string? WhyNotOffered(MissionDetails mission)
    {
        var manager = MissionManager.manager!;
        if (mission.isStory && manager.currentStoryMission.OrNull() is { } story && story != mission)
            return $"the story's next mission is {story.missionId}";
        var line = manager.sideQuestLines.FirstOrDefault(line => line.sideQuestIds.Contains(mission.missionId));
        return line?.getCurrentActiveMission(manager) is { } next && next != mission.missionId
            ? next == SideQuestBranch.NoMission
                ? "its line offers nothing"
                : $"its line's next mission is {next}"
            : null;
    }

    /// <summary>
    /// Goes to a shop's counter and buys, by the mouse, each of its weapons, grenades and skins that the player does
    /// not own yet, scrolling the list down to those below its foot; then leaves the shop.
    /// </summary>
    public Bot Shop(int shopId)
    {
        OpenShop(shopId);
        static bool IsCollected(ShopItem item) =>
            item.type is ShopItemType.weapon or ShopItemType.grenade or ShopItemType.skin;
        foreach (var item in ShopCanvas.shared!.shopItems.Where(IsCollected))
        {
            if (Goods.Of(item) is not { IsOwned: false })
                continue;
            Buy(item);
            game.RunUntil(() => Goods.Of(item)!.IsOwned, 2, $"{Goods.Of(item)!.Name} is owned").Run(0.5f);
        }
        return CloseShop(shopId);
    }

    /// <summary>Goes to a shop's counter and buys one of its weapons by the mouse, unless the player owns it.</summary>
    public Bot Buy(int shopId, string weaponName)
    {
        OpenShop(shopId);
        var item =
            ShopCanvas.shared!.shopItems.FirstOrDefault(item =>
                item.type == ShopItemType.weapon
                && WeaponRegistry.registry.getWeaponWithTypeAndId(item.weaponId, item.weaponSubId)?.weaponName
                    == weaponName
            ) ?? throw new PlaytestException($"Shop {shopId} sells no {weaponName}.");
        if (!Goods.Of(item)!.IsOwned)
        {
            Buy(item);
            game.RunUntil(() => Goods.Of(item)!.IsOwned, 2, $"{weaponName} is owned").Run(0.5f);
        }
        return CloseShop(shopId);
    }

    /// <summary>Goes to a shop's counter and buys its rounds for a class of weapon so many times over, by the mouse.</summary>
    public Bot Stock(int shopId, WeaponType type, int times)
    {
        OpenShop(shopId);
        var item =
            ShopCanvas.shared!.shopItems.FirstOrDefault(item => item.type == ShopItemType.ammo && item.weaponId == type)
            ?? throw new PlaytestException($"Shop {shopId} sells no {type} rounds.");
        for (var bought = 0; bought < times; bought++)
        {
            var before = game.Belt.getAmmoOfType(type);
            Buy(item);
            game.RunUntil(() => game.Belt.getAmmoOfType(type) > before, 2, $"{type} rounds are bought").Run(0.5f);
        }
        return CloseShop(shopId);
    }

    void OpenShop(int shopId)
    {
        var shop =
            Stage.FindAll<Shop>().FirstOrDefault(shop => shop.shopId == shopId).OrNull()
            ?? throw new PlaytestException($"There is no shop {shopId}.");
        Listen();
        Use(shop.Position);
        game.Run(ShopBargeSpawner.ArrivalTime);
        if (!ShopCanvas.isShowing)
            game.Tap(Key.F);
        game.RunUntil(() => ShopCanvas.isShowing, 2, $"shop {shopId} has opened");
    }

    Bot CloseShop(int shopId)
    {
        game.Tap(Key.Escape).RunUntil(() => !ShopCanvas.isShowing, 2, $"shop {shopId} has closed");
        return this;
    }

    /// <summary>Scrolls down to the item's row, picks it, and pays.</summary>
    void Buy(ShopItem item)
    {
        if (PlayerPurse.current!.playerMoney < item.yenCost)
            throw new PlaytestException($"{Goods.Of(item)!.Name} costs {item.yenCost}, more than the player has.");
        var row = Stage.FindAll<ShopListItem>().Find(row => row.item == item)!;
        for (var notch = 0; !CanClick(row.Object) && notch < 12; notch++)
        {
            var shown = Stage.FindAll<ShopListItem>().First(shown => CanClick(shown.Object));
            game.MoveMouse(shown.Object.Require<UiRect>().ScreenCenter).Scroll(-1).Run(0.1f);
        }
        game.Click(row).Run(0.3f).Click("Buy").Run(0.3f).Click("Pay up");
    }

    static bool CanClick(SceneObject control) =>
        UiSystem.Current.ObjectAt(control.Require<UiRect>().ScreenCenter).OrNull()?.IsWithin(control) == true;

    /// <summary>Picks a class of weapon on the wheel.</summary>
    public Bot Choose(WeaponType type)
    {
        // The grenade, outfit and pet segments say unarmed too.
        if (
            InHand == type
            || !OpenTheWheelAt(segment =>
                segment.specialSegmentType == SpecialSegmentType.none && segment.weaponType == type
            )
        )
            return this;
        // Struck down in the meantime, or in a match hit with the wheel open, it chooses again on its next turn; a match
        // that ends meanwhile leaves nothing to choose for.
        game.Tap(Key.Mouse0)
            .RunUntil(
                () =>
                    !WeaponWheelCanvas.isShowing && (InHand == type || ApplicationModel.IsNetworked)
                    || Player.isRagdolling
                    || ScreensShown.Include(Shown.GameOver),
                what: $"the {type} is chosen"
            );
        return this;
    }

    /// <summary>Picks a disguise on the wheel, if it is not the one on the switch, and puts it on.</summary>
    public Bot Wear(Faction outfit)
    {
        var wardrobe = PlayerClothing.current!;
        for (
            var i = 0;
            i < wardrobe.ownedOutfits.Count && ClothingButton.shared!.clothingIdToChangeTo != (int)outfit;
            i++
        )
        {
            if (!OpenTheWheelAt(segment => segment.specialSegmentType == SpecialSegmentType.clothing))
                break;
            game.Tap(Key.E).Run(0.4f).Tap(Key.Mouse0).RunUntil(() => !WeaponWheelCanvas.isShowing);
        }
        if (wardrobe.currentOutfitId != (int)outfit)
            game.Tap(Key.X);
        game.RunUntil(() => wardrobe.currentOutfitId == (int)outfit, 2, $"the {outfit} outfit is on");
        return this;
    }

    // What has just been used ignores the player until they have stepped off it.
    void Use(Vector3 spot)
    {
        const float rest = 2; // seconds
        const float stepBack = 6; // metres
        if (Vector3.Distance(Player.Position, spot) < stepBack)
        {
            game.Run(rest);
            Travel(OnTheMesh(spot + (Player.Position - spot).Flat.Normalized * stepBack));
        }
        Travel(spot);
        // A rider is offered nothing, since the key gets him off: he gets off first, and walks back to it if the bike
        // ran on past it.
        if (BikeMovement.Ridden != null)
        {
            game.Tap(Key.F).Run(1);
            Travel(spot);
        }
        // Against a bike left parked there the key gets the player on it and does nothing else, as back at Illy's gate
        // for Mast Climb by the bike left there for First Line: he rides it out of the way first, and walks back.
        if (
            BikeMovement.playerBike.OrNull() is { } parked
            && parked.interactTrigger.playerInZone
            && InteractPromptController.controller.OrNull()?.IsOutranked(parked.interactTrigger) == false
        )
        {
            RideAwayFrom(parked, spot);
            Travel(spot);
        }
        game.Tap(Key.F);
    }

    /// <summary>
    /// Rides the bike out of reach of the spot, and gets off. It steers straight away from the spot, which brings a
    /// bike left on it round, rather than ahead: at the flower market's terminal one stood on the spot facing the booth,
    /// and the bot rode it into the booth for as long as it tried.
    /// </summary>
    void RideAwayFrom(BikeMovement bike, Vector3 spot)
    {
        const float clear = 4; // metres from the spot to the bike's middle
        const float patience = 6; // seconds
        float Off() => (bike.bikeBodyTransform.Position - spot).Flat.Length();
        var away = (bike.bikeBodyTransform.Position - spot).Flat;
        if (away.Length() < 0.1f)
            away = bike.bikeBodyTransform.Forward.Flat;
        game.Tap(Key.F).Run(0.5f);
        for (var frame = 0; frame < patience * Clock.FramesPerSecond && Off() < clear; frame++)
            game.Steer(away).RunFrames(1);
        LetGo();
        game.RunUntil(() => bike.bikeBody.Velocity.Length() < 1, what: "the bike stops").Tap(Key.F).Run(1);
    }

    /// <summary>
    /// Opens the wheel and points at a segment; false where the wheel stays shut, since it opens under no other
    /// screen. Home Court's success screen came up in the frames in which the bot pressed the wheel's key to draw the
    /// rifle on a biker who still hunted it, and it clicked and waited for the rifle under the screen until it gave
    /// up; the choice is now left to the next turn, which finds the job done.
    /// </summary>
    bool OpenTheWheelAt(Predicate<WeaponWheelSegment> isWanted)
    {
        if (!WeaponWheelCanvas.isShowing && GameShortcuts.anyMenuShown())
            return false;
        LetGo();
        game.Tap(Key.Tab).Run(0.3f);
        if (!WeaponWheelCanvas.isShowing)
            return false;
        var ring = WeaponWheelController.controller!.ring;
        var offset = Vector3.FromYaw((Array.FindIndex(ring.segments, isWanted) + 0.5f) * 360 / ring.segments.Length).XZ;
        var radius = (WeaponWheelCanvas.InnerRadius + WeaponWheelCanvas.OuterRadius) / 2 * ring.Object.Scale.X;
        game.MoveMouse(Screen.Size / 2 + offset * radius).Run(0.2f);
        return true;
    }

    bool BuyWhatItCameFor()
    {
        if (!ShopCanvas.isShowing || ShopCanvas.shared!.itemToCloseAfterPurchaseOf == null)
            return false;
        LetGo();
        // Keys held on the way in may have moved the choice down the list.
        var wanted = ShopCanvas.shared.itemToCloseAfterPurchaseOf;
        if (Stage.FindAll<ShopListItem>().Find(row => row.item.Equals(wanted)).OrNull() is { } row)
            game.Run(0.3f).Click(row);
        game.Run(0.5f).Click("Buy").Run(0.3f).Click("Pay up").RunUntil(() => !ShopCanvas.isShowing);
        return true;
    }
}
