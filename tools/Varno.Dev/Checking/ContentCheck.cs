using Varno.Dev.Playing;

namespace Varno.Dev.Checking;

/// <summary>Marks a static method that takes the <see cref="Inspection"/> and reports what is broken.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class CheckRuleAttribute : Attribute;

/// <summary>Builds all the game's content with the real recipes and puts every rule to it.</summary>
static class ContentCheck
{
    public static int Print()
    {
        using var game = new Playtest();
        var inspection = new Inspection(game, Content.GameContent.NewCatalogue());
        foreach (var (rule, _) in MarkedMethods.With<CheckRuleAttribute>(typeof(ContentCheck).Assembly))
            rule.CreateDelegate<Action<Inspection>>()(inspection);

        foreach (var problem in inspection.Problems)
            Console.WriteLine(problem);
        Console.WriteLine($"Checked {inspection.Objects.Count} objects: {inspection.Problems.Count} problems.");
        return inspection.Problems.Count == 0 ? 0 : 1;
    }
}
