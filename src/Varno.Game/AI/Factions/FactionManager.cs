/*
 * Adds up money by faction in a dictionary, and makes itself reachable through LocalAgents while
 * it exists.
 */
using Varno.Game.Characters;

namespace Varno.Game.AI.Factions;

/// <summary>Keeps a purse for each faction, for as long as the level lasts.</summary>
public sealed class FactionManager : Behaviour
{
    public static FactionManager? shared
    {
        get => LocalAgents.Current.factions;
        private set => LocalAgents.Current.factions = value;
    }

    readonly Dictionary<Faction, int> factionMoneyDetails = [];

    public void addFundsForFaction(Faction faction, int fundsToAdd) =>
        factionMoneyDetails[faction] = getFundsForFaction(faction) + fundsToAdd;

    /// <summary>
    /// A faction that has had no funds yet counts as 0, which lets the first addition work without
    /// an entry.
    /// </summary>
    public int getFundsForFaction(Faction faction) => factionMoneyDetails.GetValueOrDefault(faction);

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        // A later manager may have taken the place already, and must not be cleared by the older
        // one's end.
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
