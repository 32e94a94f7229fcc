/*
 * Starts the game afresh in each arena's scene, then puts the arena's listed spawn points and pads
 * to the navigation mesh loaded there. Paths are sought from the first spawn point alone, which
 * stands for the rest.
 */
using Varno.Content.Arenas;

namespace Varno.Dev.Checking;

static class ArenaRules
{
    /// <summary>Every spawn point and pad of an arena lies on its navigation mesh, and all are one walk apart.</summary>
    [CheckRule]
    static void EverySpawnPointAndPadCanBeWalkedTo(Inspection inspection)
    {
        foreach (var arena in MatchMaps.Arenas)
        {
            inspection.Game.Restart().Start(arena.Scene);
            // An arena without spawn points throws here.
            var first = arena.Spawns[0].Position;
            var points = arena
                .Spawns.Select(spawn => (At: spawn.Position, What: "spawn point"))
                .Concat(arena.Pads.Select(pad => (At: pad, What: "pad")));
            foreach (var (at, what) in points)
            {
                var where = $"{arena.Scene} {what} at {at}";
                // A point off the mesh gets one problem, not two, since no path is sought for it.
                var isOnMesh = Nav.Nearest(at, 0.5f, out var nearest);
                inspection.Require(isOnMesh, where, "is off the navigation mesh");
                if (isOnMesh)
                    inspection.Require(
                        Nav.FindPath(first, nearest).Status == PathStatus.Complete,
                        where,
                        "cannot be walked to from the first spawn point"
                    );
            }
        }
    }
}
