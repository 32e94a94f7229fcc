/*
 * Finds the root by climbing from the folder the tool runs in, parent by parent, to the first that
 * holds Varno.slnx.
 */
namespace Varno.Dev;

/// <summary>The checkout that the tool was built in.</summary>
public static class Repository
{
    public static string Root { get; } = Above(new DirectoryInfo(AppContext.BaseDirectory));

    static string Above(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Varno.slnx"))
            ? folder.FullName
            : Above(folder.Parent ?? throw new FileNotFoundException("The tool must run inside a checkout."));
}
