namespace Varno.Game.Events;

/// <summary>On this machine: the player whom it controls has died, and what the death screen should say.</summary>
/// <param name="Killer">The killer's full name, <see cref="Yourself"/>, or empty when nobody is known.</param>
public readonly record struct LocalPlayerDied(string Killer, string KilledText)
{
    public const string Yourself = "yourself";
}
