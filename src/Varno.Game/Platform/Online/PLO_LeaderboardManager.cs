using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Online;

/// <summary>Where the leaderboards would be read and posted. The game keeps none, so it stands ready and does nothing.</summary>
public sealed class PLO_LeaderboardManager : SingletonBehaviour<PLO_LeaderboardManager>;
