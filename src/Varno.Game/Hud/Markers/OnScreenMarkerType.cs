/*
 * Each value is the index that addMarkerType uses into the manager's templates, so that array must
 * keep this order: shop, 6, takes the seventh template.
 */
namespace Varno.Game.Hud.Markers;

/// <summary>What a screen marker stands for.</summary>
public enum OnScreenMarkerType
{
    miniTarget = 0,
    nemesis = 1,
    player = 2,
    bike = 3,
    guardPost = 4,
    refillStation = 5,
    shop = 6,
    agentEmotion = 7,
    mission = 8,
    cat = 9,
    logicMini = 10,
    maxLogic = 11,
    protectTarget = 12,
    nemesisAlly = 13,
    nuBabaAgentType = 14,
    secret = 15,
    activeTerminal = 16,
    cash = 17,
    secretButton = 18,
    medalTerminal = 19,
}
