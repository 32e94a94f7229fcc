using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Multiplayer.Settings;

/// <summary>One map that a match can be played on: its scene, its pictures, its name and the kinds of match it offers.</summary>
public sealed class MultiplayerMap : IEquatable<MultiplayerMap>
{
    public string sceneName = "";

    /// <summary>The small picture of the map picker.</summary>
    public Sprite? mapSprite;

    /// <summary>The large picture of the settings' preview.</summary>
    public Sprite? largeMapSprite;

    public string displayName = "";

    /// <summary>The text id of the name that players see.</summary>
    public string localisationCode = "";

    public MapCode mapDesignation;
    public MultiplayerGameType[] gameTypesAvailable = [];

    public bool checkIfAvailableForGameType(MultiplayerGameType type) => gameTypesAvailable.Contains(type);

    public string getLocalisedDisplayName() =>
        PL_LocalisationManager.Instance != null
            ? PL_LocalisationManager.Instance.GetLocalisedStringForStringID(localisationCode)
            : localisationCode;

    public bool Equals(MultiplayerMap? other) => other is not null && other.mapDesignation == mapDesignation;

    public override bool Equals(object? other) => Equals(other as MultiplayerMap);

    public override int GetHashCode() => mapDesignation.GetHashCode();
}
