/*
 * Turns lists of places and pastimes into spots where people do something. Area makes places that
 * passers-by may visit for a while, and Gathering makes spawners that each bring one person of
 * their own. Both build a place through Facing, which adds a point ahead to look at, and both get
 * the pastime's control from Civilians.Doing.
 */
using Varno.Content.City;
using Varno.Game.Crowd.Activities;

namespace Varno.Content.Crowd;

/// <summary>People who stay put. Places are relative to the template that is returned.</summary>
public static class Activities
{
    /// <summary>
    /// With the point to look at 10 away, a shift of 0.25 turns a person by less than 1.5 degrees,
    /// so circles and rows still look right.
    /// </summary>
    const float Leeway = 0.25f;

    /// <summary>Spots that passers-by take for so many seconds, the walk there included.</summary>
    public static Template Area(string name, float stay, IEnumerable<(Place Place, Clip Pastime)> spots)
    {
        var area = new Template(name).Tagged(Tag.ActivityArea);
        return area.With(
            new ActivityArea
            {
                shouldMoveOnFromActivity = true,
                timeToWaitAtActivity = stay,
                radiusOfSearch = 12,
                timeBetweenSearches = 9,
                activities = [.. spots.Select(spot => Activity(area, spot.Place, spot.Pastime))],
            }
        );
    }

    /// <summary>People who are there from the start, one to a place, until something frightens them.</summary>
    public static Template Gathering(string name, IEnumerable<(Place Place, Clip Pastime)> people) =>
        new Template(name).Child(people.Select(person => Standing(person.Place, person.Pastime)));

    /// <summary>
    /// Besides returning the activity, this adds its spot to the area as a child. The pastime must
    /// be one of Pastimes.All, as those are the ones that a civilian's body can play.
    /// </summary>
    static CivilianActivity Activity(Template area, Place place, Clip pastime)
    {
        area.Child(Facing("Spot", place, out var ahead), out var spot);
        return new()
        {
            activityLocationObject = spot,
            objectToLookAt = ahead,
            control = Civilians.Doing(pastime),
        };
    }

    static Template Standing(Place place, Clip pastime) =>
        Facing("Standing", place, out var ahead)
            .With(
                new StandingCrowdSpawner
                {
                    numberOfCivsToSpawn = 1,
                    radiusToSpawnIn = Leeway,
                    civTemplate = Civilians.Bystander,
                    shouldAllLookAtPoint = true,
                    pointToLookAt = ahead,
                    customControls = [Civilians.Doing(pastime)],
                }
            );

    /// <summary>
    /// The point is a child, so it turns with the place: at Z 2.6 with a yaw of 180 it lies at Z
    /// -7.4.
    /// </summary>
    static Template Facing(string name, Place place, out Template ahead) =>
        new Template(name).At(place).Child(new Template("Ahead").At(0, 0, 10), out ahead);
}
