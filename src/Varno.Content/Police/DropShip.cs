/*
 * Builds the templates for a police ship that flies in, lowers pods and lets troopers out of them.
 * Container assembles the script, an Animator for the flight and a second Animator that moves only
 * the pods, and Manager hands the whole to DropShipManager as a template. Script and clips meet
 * through triggers one way and named events the other: FlyIn calls triggerEnforcerDrop and FlyOut
 * ends with endDrop. Clips find their targets by child name, so templates and clips have to use
 * the same names.
 */
using Varno.Content.Agents;
using Varno.Content.Machines;
using Varno.Content.Sounds;
using Varno.Game.AI.Enforcers;
using Varno.Game.Rivals.Police;
using Varno.Game.Weapons;
using static Varno.Game.Rivals.Police.DropShipScript;

namespace Varno.Content.Police;

/// <summary>The police's drop ship: it swoops in over the roofs, winches its pods down and lets the team fall.</summary>
public static class DropShip
{
    const string Innards = "EnforcerDropshipInnards";
    const float HoverHeight = 11;
    /// <summary>
    /// The pod's cable rises 2 above its origin, and a stowed origin is at 0.6, so the cable's top
    /// is at 2.6, just inside a hull about 2.7 high. Lowered by 2.3, the top comes to 0.3, still
    /// within the hull; a drop much beyond 2.6 would show the loose end.
    /// </summary>
    const float CableLength = 2.3f;

    public static Template Manager() =>
        new Template("DropShipManager").With(new DropShipManager { dropShipTemplate = Container() });

    /// <summary>Who comes out of a pod.</summary>
    static Template Trooper()
    {
        var trooper = Agents.Agents.Trooper.AsBodyGuard();
        var armature = trooper.Part(Shooters.Armature);
        // The trooper starts at a pod's mouth, well above the ground (11 + 0.6 - 2.3 - 2.6 = 6.7
        // with the pod lowered), so navigation begins switched off.
        armature.Require<NavAgent>().Enabled = false;
        armature.Require<AgentEnforcerBallistics>().droneTemplate = Drone.Template;
        return trooper;
    }

    static Template Container()
    {
        var ship = new DropShipScript
        {
            enforcerTemplate = Trooper(),
            leaderTemplate = Trooper().AsLeader(),
            logicMiniTemplate = MiniTanks.Dropped,
        };
        // ToArray matters: a lazy query would run again for Child and build other pods than those
        // whose spawn points the script holds. Pod adds its spawn point as its first child, which
        // Children[0] relies on.
        var pods = Enumerable.Range(1, PodCount).Select(Pod).ToArray();
        ship.podSpawnPoints = [.. pods.Select(pod => pod.Children[0])];
        var dropper = new Template("EnforcerDropship_PodDropper")
            .With(new Animator(Pods()), out ship.podsAnimator)
            .Child(pods)
            .Child(PoliceSounds.Cue("Winch", PoliceSounds.Winch), PoliceSounds.Cue("Release", PoliceSounds.Release));
        // Starts inactive, so the fans' sound and the idling clip, both set to play on enable,
        // begin when FlyIn shows it.
        var innards = new Template(Innards)
            .Inactive()
            .Model(PoliceModels.Hull)
            .With(new ClipPlayer(Idling()) { PlaysOnEnable = true })
            .With(Speakers.InWorld(PoliceSounds.Fans, reach: 140).Looping().PlayingOnEnable())
            .Child(
                PoliceModels.FanMounts.Select((mount, i) => new Template($"Fan{i}").At(mount).Model(PoliceModels.Fan))
            )
            .Child(Lamp("Red", -0.6f, 0xFF2038), Lamp("Blue", 0.6f, 0x30A0FF), dropper);
        return new Template("DropShipContainer").Child(
            new Template("EnforcerDropShip")
                .With(ship, new Animator(Flight()))
                .Child(innards, Downwash(), PoliceSounds.Cue("Siren", PoliceSounds.Siren))
        );
    }

    static Template Lamp(string name, float right, uint rgb) =>
        new Template(name).At(right, 2.95f, 1.8f).Model(PoliceModels.Lamp, Material.Unlit(Color.Hex(rgb)));

    static string PodName(int number) => $"EnforcerDropship_Capsule{number}";

    /// <summary>
    /// Odd pods hang left and even ones right, in rows 2.1 apart from front to back. The integer
    /// division pairs them: pods 1 and 2 share z 1.9, 3 and 4 share -0.2, and pod 6 is at (1.2,
    /// 0.6, -2.3).
    /// </summary>
    static Vector3 Stowed(int number) => new(number % 2 == 0 ? 1.2f : -1.2f, 0.6f, 1.9f - (number - 1) / 2 * 2.1f);

    static Template Pod(int number) =>
        new Template(PodName(number))
            .At(Stowed(number))
            .Child($"enforcerDropSpawn_{number}", Vector3.Down * 2.6f)
            .Model(PoliceModels.Pod);

    // Dust that the fans blow outward, which also shows where the team will land.
    static Template Downwash() =>
        new Template("Downwash")
            .Inactive()
            .Child(
                Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        new Template("Dust")
                            .At(Vector3.FromYaw(i * 45) * 2.5f + Vector3.Up * 0.3f)
                            .Turned(i * 45, pitch: -8)
                            .With(
                                new ParticleEmitter
                                {
                                    Rate = 9,
                                    Lifetime = 0.9f,
                                    Speed = 8,
                                    Spread = 22,
                                    Drag = 1,
                                    StartSize = 0.4f,
                                    EndSize = 1.6f,
                                    StartColor = Color.Hex(0xF4ECDC, 0.5f),
                                    EndColor = Color.Hex(0xF4ECDC, 0),
                                }
                            )
                    )
            );

    static StateGraph Flight()
    {
        var hover = Vector3.Up * HoverHeight;
        // Only Innards moves; the ship's root stays put, and the dust and siren with it. The drop
        // event comes at 3.4, before the ship settles at 4, and the last keys equal the first of
        // Hover, so the two join without a jump.
        var flyIn = new Clip("FlyIn", 4)
            .Show(Innards, (0, true))
            .Show("Downwash", (0, false), (2.8f, true))
            .Sounding("Siren", 0.2f, 2.4f)
            .Eased(Ease.Flowing)
            .Move(
                Innards,
                (0, new(0, 55, -110)),
                (1.5f, new(0, 34, -26)),
                (2.6f, new(0, 20, -2)),
                (3.6f, hover + Vector3.Up * 0.4f),
                (4, hover)
            )
            .Turn(Innards, (0, new(14, 0, 0)), (1.6f, new(-18, 0, 8)), (2.9f, new(-6, 0, -4)), (4, default))
            .WithEvent(3.4f, nameof(DropShipScript.triggerEnforcerDrop));
        var hold = new Clip("Hover", 2.4f, loops: true)
            .Move(Innards, (0, hover), (1.2f, hover + Vector3.Up * 0.4f), (2.4f, hover))
            .Turn(Innards, (0, default), (0.8f, new(1, 0, 2)), (1.6f, new(-1, 0, -2)), (2.4f, default));
        // Leaves Innards showing at its far end, 70 up and 130 ahead; the Hidden state is what
        // switches it off.
        var flyOut = new Clip("FlyOut", 4)
            .Show("Downwash", (0, true), (1, false))
            .Eased(Ease.Flowing)
            .Move(Innards, (0, hover), (0.6f, hover + Vector3.Up * 2), (1.8f, new(0, 26, 6)), (4, new(0, 70, 130)))
            .Turn(Innards, (0, default), (1.8f, new(16, 0, -6)), (4, new(22, 0, 0)))
            .WithEndEvent(nameof(DropShipScript.endDrop));
        return new StateGraph()
            .Triggered(HideTrigger, new Clip("Hidden", 0.1f).Show(Innards, (0, false)).Show("Downwash", (0, false)))
            .Triggered(FlyInTrigger, flyIn)
            .State("Hover", hold)
            .State("FlyOut", flyOut)
            .Then(FlyInTrigger, "Hover")
            .Go("Hover", "FlyOut", 0.2f, When.Trigger(FlyOutTrigger));
    }

    static Clip Idling()
    {
        var clip = new Clip("Idling", 0.6f, loops: true)
            .Eased(Ease.Linear)
            .Scale("Red", (0, 1.3f), (0.3f, 0.6f), (0.6f, 1.3f))
            .Scale("Blue", (0, 0.6f), (0.3f, 1.3f), (0.6f, 0.6f));
        // 720 degrees in 0.6 s is two whole turns, so the loop shows no seam. Even indexes are
        // left mounts and odd ones right, so the two sides turn against each other.
        for (int fan = 0; fan < PoliceModels.FanMounts.Length; fan++)
            clip.Turn($"Fan{fan}", (0, default), (0.6f, new(0, fan % 2 == 0 ? 720 : -720, 0)));
        return clip;
    }

    static StateGraph Pods()
    {
        var stowed = new Clip("Stowed", 0.1f);
        for (int pod = 1; pod <= PodCount; pod++)
            stowed.Move(PodName(pod), (0, Stowed(pod)));
        // Stowed has one key per pod, so the winding up comes from the 0.8 s fade. It covers every
        // pod, whatever number was lowered.
        var graph = new StateGraph().Triggered("closeDrops", stowed, fade: 0.8f);
        // Counts of 3 and 5 have no trigger. The 6 needs a PodCount of at least six, or the clip
        // would name a pod that is not there.
        foreach (int count in (int[])[1, 2, 4, 6])
        {
            var lower = new Clip($"Lower{count}", SecondsToOpen + 0.8f)
                .Sounding("Winch", 0.4f, 2.2f)
                .Sounding("Release", SecondsToOpen, 0.7f);
            // Pods start 0.1 s apart: pod 1 moves from 0.4 to 2.0 and pod 6 from 0.9 to 2.5,
            // before the winch cue is switched off at 2.6.
            for (int pod = 1; pod <= count; pod++)
                lower.Move(
                    PodName(pod),
                    (0.3f + pod * 0.1f, Stowed(pod)),
                    (1.9f + pod * 0.1f, Stowed(pod) + Vector3.Down * CableLength)
                );
            graph.Triggered($"drop{count}", lower);
        }
        return graph;
    }
}
