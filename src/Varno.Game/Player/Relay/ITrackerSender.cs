namespace Varno.Game.Player.Relay;

/// <summary>
/// The button that sends the local player's tracker animals out, as his relay needs it: what each animal is made from,
/// and that one has come. The button gives it as it starts, as <c>Singleton&lt;ITrackerSender&gt;</c>.
/// </summary>
public interface ITrackerSender
{
    Template TemplateFor(int trackaId);

    /// <summary>The animal sent out has come, for the target under it.</summary>
    void catSpawned(SceneObject? target);
}
