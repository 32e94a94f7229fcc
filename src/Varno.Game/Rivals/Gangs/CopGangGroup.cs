namespace Varno.Game.Rivals.Gangs;

/// <summary>A gang of police, told apart only by its type.</summary>
public sealed class CopGangGroup : GangGroup;
