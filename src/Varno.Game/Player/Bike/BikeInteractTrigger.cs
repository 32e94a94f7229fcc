using Varno.Game.Events;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;
using Varno.Game.World;
using Varno.Game.World.Prompts;

namespace Varno.Game.Player.Bike;

/// <summary>
/// The zone round the bike in which the use button gets the player on, and then off again where there is room beside
/// it, or says that there is none. It keeps the button to itself while he rides, and on foot unless he stands in a
/// place to use something as well and is not against the bike, so that nothing else there takes the same press.
/// </summary>
public sealed class BikeInteractTrigger : PlayerTrigger, IUseOffer
{
    public bool playerInZone;

    /// <summary>The use button went down here on foot, so letting go of it means getting on.</summary>
    bool isBoarding;

    /// <summary>It has locked the use key while he was in it, or rode.</summary>
    bool holdsTheKey;

    static BikeMovement Bike => BikeMovement.playerBike!;

    public const string NoRoomToGetOff = "HUD_NO_ROOM_TO_GET_OFF";

    /// <summary>Metres from the line through its wheels within which he stands against it, or a hand off.</summary>
    const float Against = PlayerMovement.capsuleRadius + 0.5f + 0.2f;

    int IUseOffer.Precedence => 2;

    string IUseOffer.UseText => "HUD_USE_BIKE";

    bool IUseOffer.GivesWay => !IsAgainstIt();

    static bool IsAgainstIt()
    {
        if (PlayerBody.Local is not { } player)
            return true;
        var (back, front) = (Bike.backWheel.Position.WithY(0), Bike.frontWheel.Position.WithY(0));
        var (along, at) = (front - back, player.Position.WithY(0));
        var share = along.IsNearZero ? 0 : Scalar.Clamp01(Vector3.Dot(at - back, along) / along.LengthSquared());
        return Vector3.Distance(at, back + along * share) <= Against;
    }

    protected override void OnPlayerEnter() => SetPlayerInZone(true);

    protected override void OnPlayerExit() => SetPlayerInZone(false);

    protected override void OnFrame()
    {
        var controls = GameControls.controls;
        if (
            !Bike.bikeActive
            && !(playerInZone && InteractPromptController.controller.OrNull()?.IsOutranked(this) != true)
        )
        {
            // The key is his again once he is out, or at what he walked to, unless he holds it down: else the first
            // press there would be lost.
            if (holdsTheKey)
                KeyLocking.shared.interactLocked &= controls.interactKeyDown(gameplay: true);
            (holdsTheKey, isBoarding) = (false, false);
            return;
        }
        if (GamePauseController.paused)
            return;
        // A press that something else took before it went, in this frame, is not for the bike.
        var takenElsewhere = KeyLocking.shared.interactLocked && !holdsTheKey;
        KeyLocking.shared.interactLocked = holdsTheKey = true;
        if (Bike.bikeActive)
        {
            if (!controls.leaveBike())
                return;
            if (Bike.PlaceToGetOff().HasValue)
                GetOff();
            else
                GameEvents<KeyRefused>.Raise(new(NoRoomToGetOff));
        }
        else if (controls.interactKeyPressed(gameplay: true))
        {
            isBoarding = !takenElsewhere;
        }
        else if (isBoarding && controls.interactKeyUp(gameplay: true))
        {
            isBoarding = false;
            Bike.useBike(PlayerMovement.current!.IsOnOwnFeet);
        }
    }

    /// <summary>He is no longer taken to be in it, as when knocked down there, until he next comes in.</summary>
    public void LeaveZone() => SetPlayerInZone(false);

    // Gone with him beside it, as when another bike is put down in its place.
    protected override void OnDisable()
    {
        if (playerInZone)
            InteractPromptController.controller.OrNull()?.Withdraw(this);
    }

    // He stands beside it, and the key that got him off gets him on again.
    void GetOff()
    {
        GameEvents<KeyRefusalLifted>.Raise(new(NoRoomToGetOff));
        Bike.useBike(false);
        if (playerInZone && !Bike.bikeActive)
            InteractPromptController.controller.OrNull()?.Offer(this);
    }

    void SetPlayerInZone(bool inside)
    {
        if (Bike.bikeActive || playerInZone == inside)
            return;
        (playerInZone, isBoarding) = (inside, false);
        if (InteractPromptController.controller.OrNull() is not { } prompt)
            return;
        if (inside)
            prompt.Offer(this);
        else
            prompt.Withdraw(this);
    }
}
