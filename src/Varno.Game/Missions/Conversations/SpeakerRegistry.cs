using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions.Conversations;

/// <summary>Somebody who talks in conversations.</summary>
/// <param name="portraits">One for each <see cref="SpeakerMood"/>, in its order.</param>
public sealed class ConversationSpeaker(int id, Color color, Sound voice, Sprite[] portraits) : Asset
{
    public int id { get; } = id;
    public Color Color => color;

    /// <summary>The murmur with which each of their lines begins.</summary>
    public Sound Voice => voice;

    public Sprite Portrait(SpeakerMood mood = SpeakerMood.Normal) => portraits[(int)mood];

    public string getLocalisedDisplayName() => LocalizableStrings.Get($"V77_SPEAKERNAME_{id}");
}

/// <summary>Everybody who talks, by id.</summary>
public sealed class SpeakerRegistry : Behaviour
{
    public static SpeakerRegistry? registry
    {
        get => LocalMissions.Current.speakers;
        private set => LocalMissions.Current.speakers = value;
    }

    public ConversationSpeaker[] speakerArray = [];

    public static ConversationSpeaker? findSpeakerWithId(int id) =>
        registry.OrNull()?.speakerArray.FirstOrDefault(speaker => speaker.id == id);

    protected override void OnCreate() => registry = this;

    protected override void OnDestroy()
    {
        if (registry == this)
            registry = null;
    }
}
