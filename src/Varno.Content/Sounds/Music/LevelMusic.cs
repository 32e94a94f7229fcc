/*
 * Builds two templates for a level's sound: a set of district triggers and the object that plays
 * the music. CityZones makes a trigger for each district, shrunk by 6 on its bounds and marked
 * with the district's zone, so the player's position can be told by zone. Controller makes a
 * single object that carries the speakers together with the SoundLoopController that refers to
 * them, and hands it the mixers, the cues and the soundscapes from DistrictMusic. The two
 * templates hold no reference to each other.
 */
using Varno.Content.City;
using Varno.Game.World.Music;

namespace Varno.Content.Sounds.Music;

/// <summary>The object that plays a level's music, crowd and stingers.</summary>
public static class LevelMusic
{
    /// <summary>A trigger over each district. They stop short of each other, so a step back over a bridge changes nothing.</summary>
    public static Template CityZones() =>
        new Template("CityZones").Child(
            Places.Districts.Select(district =>
                new Template(district.Name)
                    .At(district.Bounds.Centre.AtHeight(0))
                    .With(
                        new BoxCollider { Size = district.Bounds.Grown(-6).Size.AtHeight(80), IsTrigger = true },
                        Layer.PlayerInteractOnly
                    )
                    .With(new PlayerCityZone { zone = district.Zone })
            )
        );

    /// <summary>
    /// Every speaker the controller is given is made here, so a new channel needs both a call to
    /// Through and a field of the controller to hold the result.
    /// </summary>
    public static Template Controller()
    {
        // Through adds the speaker to this template and returns it, so the controller's field and
        // the object share one speaker. Looping also returns the speaker it was given, which keeps
        // that true when the calls are chained.
        var root = new Template("SoundLoopController");
        Speaker Through(MixerGroup group, Sound? sound = null, float volume = 1) =>
            root.Add(
                new Speaker
                {
                    Group = group,
                    Sound = sound,
                    Volume = volume,
                }
            );

        // The speakers are added while the initializer runs, before With attaches the controller.
        // The crowd's murmur and panic both loop in the Crowd group, with panic starting at volume
        // 0. The main loop, transition and purchase speakers start without a sound.
        return root.With(
            new SoundLoopController
            {
                mainMixer = Mixers.Main,
                crowdMixer = Mixers.CrowdMixer,
                cityZoneSoundScapes = DistrictMusic.SoundScapes(),
                mainLoopPlayer = Through(Mixers.MainLoop).Looping(),
                transitionPlayer = Through(Mixers.Music),
                stealthPlayer = Through(Mixers.StealthLoop, Cues.Stealth, volume: 0.7f).Looping(),
                crowdPlayer = Through(Mixers.Crowd, Ambience.Murmur).Looping(),
                crowdPanicPlayer = Through(Mixers.Crowd, Ambience.Panic, volume: 0).Looping(),
                nemesisSpawnPlayer = Through(Mixers.Effects, Ambience.Nemesis),
                smallSuccessPlayer = Through(Mixers.Effects, Ambience.SwitchRight),
                largeSuccessPlayer = Through(Mixers.Effects, Ambience.DoorOpens),
                largeSuccessPlayer2 = Through(Mixers.Effects, Ambience.OddDoorOpens),
                failurePlayer = Through(Mixers.Effects, Ambience.SwitchWrong),
                endSequencePlayer = Through(Mixers.Effects, Ambience.Ending),
                playerDiedSource = Through(Mixers.Effects, Ambience.Died),
                menuClickPlayer = Through(Mixers.Interface, Ambience.MenuClick),
                itemBoughtPlayer = Through(Mixers.Interface),
                itemBoughtSounds = [.. Ambience.Purchases],
                arrivalCineShortest = Cues.Arrival,
                arrivalCineLong = Cues.Audience,
                apartmentLoop = Cues.Apartment,
                apartmentStartAction = Cues.EscapeAlarm,
                apartmentStartActionLong = Cues.EscapeBuildUp,
                apartmentEscapeAction = Cues.Escape,
                endEscapeTransition = Cues.EscapeOver,
                bikeRaceMusic = Cues.Race,
                factoryRevealMusic = Cues.FactoryReveal,
                wingBattleMusic = Cues.Duel,
                finalBattleMusic = Cues.LastStand,
                creditsMusic = Cues.Credits,
                protocol77Intro = Cues.ProtocolIntro,
                protocol77Loop = Cues.Protocol,
            }
        );
    }
}
