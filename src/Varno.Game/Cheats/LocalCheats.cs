namespace Varno.Game.Cheats;

/// <summary>This machine's cheat panel and frame counter. The world holds them, so neither outlives it.</summary>
public sealed class LocalCheats : WorldSystem<LocalCheats>
{
    public CheatCodes? codes;
    public FPSCounter? counter;
}
