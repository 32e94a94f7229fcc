namespace Varno.Game.Missions.Conversations;

/// <summary>Runs down while a line waits for the player and will go on by itself, so that nobody is caught out by it.</summary>
public sealed class PatienceBar : Behaviour
{
    protected override void OnLateFrame() =>
        Require<Image>().Fill = GetInParents<ConversationPlayer>().OrNull()?.PatienceLeft ?? 0;
}
