namespace Varno.Game.Characters;

/// <summary>A character that walks a route of its own, which it drops when it is dressed for a faction.</summary>
public interface IRouteWalker
{
    void ForgetRoute();
}
