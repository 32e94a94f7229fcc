/*
 * Builds two developer scenes as templates: one clones and combines a bevelled crate under a
 * profiling helper, the other sets up an encryption service. In the first, the cloner and the
 * profiler must refer to the same templates that the scene yields, which is why the crate and its
 * parent are kept in variables.
 */
using System.Security.Cryptography;
using Varno.Content.Kit;
using Varno.Game.Platform.Debugging;

namespace Varno.Dev.Scenes;

/// <summary>Scenes for the developer's tools, which players never meet.</summary>
static class ToolScenes
{
    [Scene("MeshProfiling")]
    static IEnumerable<Template> MeshProfiling()
    {
        var mesh = new MeshBuilder().Paint(Color.Hex(0xC9593F)).BevelledBox(Vector3.Zero, Vector3.One, 0.1f).Build();
        var crates = new Template("Crates").Child(
            new Template("Crate").With(new MeshRenderer { Mesh = mesh }),
            out var crate
        );
        yield return crates.With(
            new ObjectCloner { m_objRootObject = crate },
            new InteractiveMeshCombiner { m_CombineMeshMethod = InteractiveMeshCombiner.ECombineMeshes.Properly }
        );
        yield return new Template("Profiler").With(new InteractiveProfileHelper { m_RootObjectsToControl = [crates] });
        yield return new Template("Camera")
            .At(-10, 16, -32)
            .Turned(0, 35)
            .With(new Camera { IsMain = true, FieldOfView = 40 });
    }

    [Scene("Encryption")]
    static IEnumerable<Template> Encryption() =>
        [
            new Template("Encryption")
                .With<LifetimeTracker>()
                .With(
                    new CryptoService
                    {
                        key = RandomNumberGenerator.GetHexString(32),
                        initialisationVector = RandomNumberGenerator.GetHexString(16),
                    }
                ),
        ];
}
