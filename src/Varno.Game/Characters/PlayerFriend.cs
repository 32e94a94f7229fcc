namespace Varno.Game.Characters;

/// <summary>Marks a character who fights on the player's side: his rounds, blasts and blows never harm the local player.</summary>
public sealed class PlayerFriend : Behaviour;
