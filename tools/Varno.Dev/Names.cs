namespace Varno.Dev;

static class Names
{
    /// <summary>Whether names given on the command line pick a candidate. No names pick everything.</summary>
    public static bool Pick(string[] names, string candidate) =>
        names.Length == 0 || names.Any(name => candidate.Contains(name, StringComparison.OrdinalIgnoreCase));
}
