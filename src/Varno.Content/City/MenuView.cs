/*
 * Assembles the scene behind the main menu from shared city scenery, a camera that swings about
 * the fountain and a crowd on fixed routes. Build returns the templates; Drift makes the camera
 * and Crowd the people, who come from Person whether they stand still or are carried along by a
 * Stroller. Movement is held in looping clips that start by themselves, so nothing here has to be
 * updated per frame. One Dice is passed through the whole crowd, which makes its make-up depend on
 * the order of the draws.
 */
using Varno.Content.Characters;
using Varno.Content.Levels;

namespace Varno.Content.City;

/// <summary>What the main menu stands over: Fountain Square and its people, under a slowly drifting camera.</summary>
public static class MenuView
{
    /// <summary>
    /// Also sets the clipping planes, at a third and three times this distance, about 63 and 570 m.
    /// Scenery nearer or farther than that is cut off, and the narrow range keeps depth precision
    /// high.
    /// </summary>
    const float Distance = 190;
    const float Pitch = 27;
    const float DriftSeconds = 110;
    const float TurnSeconds = 0.7f;

    static readonly Vector3 Fountain = new(0, 0, -44);

    // Between the square's furniture, as (x, z).
    static readonly (Vector2 From, Vector2 To)[] Walks =
    [
        (new(-44, -63), new(44, -63)),
        (new(-30, -59.3f), new(30, -59.3f)),
        (new(-44, -77.3f), new(44, -77.3f)),
        (new(0, -56), new(0, -88)),
        (new(-22, -57.5f), new(22, -57)),
        (new(-7.5f, -60), new(-9, -34)),
        (new(7.5f, -59), new(9, -34)),
        (new(-10, -35), new(22, -35)),
        (new(19, -49), new(18, -36)),
    ];

    static readonly (Vector2 At, float Yaw, Clip Pastime)[] Idlers =
    [
        (new(12, -47), 80, Pastimes.Talk),
        (new(14, -46.6f), 260, Pastimes.Listen),
        (new(-13, -48), 150, Pastimes.Phone),
        (new(-1, -28), 0, Pastimes.Watch),
        (new(22, -41), 90, Pastimes.Talk),
        (new(-3, -53.5f), 20, Pastimes.Wave),
        (new(2, -54), 340, Pastimes.Watch),
    ];

    public static IEnumerable<Template> Build() =>
        [LevelSystems.Lights(), CityScenery.Sea(), CityScenery.Blocks(), CityScenery.Interiors(), Drift(), Crowd()];

    static Template Drift()
    {
        var camera = new Camera
        {
            IsMain = true,
            FieldOfView = 15,
            NearPlane = Distance / 3,
            FarPlane = Distance * 3,
        };
        // Turns the pivot, not the camera, so the view circles the fountain. The last key repeats
        // the first, which lets the loop close without a jump.
        var drift = new Clip("Drift", DriftSeconds, loops: true).Turn(
            "",
            (0, new(Pitch, -22, 0)),
            (DriftSeconds / 2, new(Pitch, 30, 0)),
            (DriftSeconds, new(Pitch, -22, 0))
        );
        // Off to the left, so that the fountain stands in the half that the menu leaves clear.
        return new Template("MenuCamera")
            .At(Fountain)
            .With(new ClipPlayer(drift) { PlaysOnEnable = true, HeadStart = DriftSeconds / 10 })
            .Child(new Template("Camera").At(-15, 3, -Distance).With(camera, new Listener()));
    }

    static Template Crowd()
    {
        var dice = new Dice(12);
        // One stroller, and another for each full 20 m: a walk of 88 m gets 1 + 4 = 5, one of 13 m
        // gets 1. Both queries are lazy and roll the dice when they are enumerated, so going
        // through one twice would give different people.
        var strollers = Walks.SelectMany(walk =>
            Enumerable
                .Range(0, 1 + (int)(Vector2.Distance(walk.From, walk.To) / 20))
                .Select(_ => Stroller(walk.From, walk.To, dice))
        );
        var idlers = Idlers.Select(idler => Person(idler.Pastime, dice).At(idler.At.AtHeight(0)).Turned(idler.Yaw));
        return new Template("People").Child(strollers).Child(idlers);
    }

    /// <summary>
    /// Starts each person at a random point of the clip, so that those who share one do not move in
    /// step.
    /// </summary>
    static Template Person(Clip clip, Dice dice) =>
        People.Extra(dice.Pick(Looks.Civilians), clip, headStart: dice.Value() * clip.Length);

    static Template Stroller(Vector2 from, Vector2 to, Dice dice)
    {
        // One offset of at most 0.7 m shifts both ends, so walkers on the same route keep parallel
        // lines instead of treading in each other's steps.
        var aside = dice.InsideUnitCircle() * 0.7f;
        var (start, end) = ((from + aside).AtHeight(0), (to + aside).AtHeight(0));
        var leg = Vector3.Distance(start, end) / Gait.Walk.Speed;
        var yaw = float.RadiansToDegrees(MathF.Atan2(end.X - start.X, end.Z - start.Z));
        Vector3 Facing(float turned) => new(0, yaw + turned, 0);
        // Out in one leg and back in the next, at an even pace that matches the walking gait.
        // Turning runs from -180 through 0 to 180, and since the two ends are the same heading the
        // loop closes unseen. The keys are in order only while a leg lasts longer than
        // TurnSeconds, so a route must not be very short.
        var walk = new Clip("Stroll", 2 * leg, loops: true)
            .Eased(Ease.Linear)
            .Move("", (0, start), (leg, end), (2 * leg, start))
            .Turn("", (0, Facing(-180)), (TurnSeconds, Facing(0)), (leg, Facing(0)), (leg + TurnSeconds, Facing(180)));
        return new Template("Stroller")
            .With(new ClipPlayer(walk) { PlaysOnEnable = true, HeadStart = dice.Value() * walk.Length })
            .Child(Person(Moves.Walk, dice));
    }
}
