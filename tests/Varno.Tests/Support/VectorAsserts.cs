/*
 * Adds to Assert a check that two points lie within a tolerance.
 */
namespace Varno.Tests.Support;

/// <summary>Assertions on vectors, within a distance.</summary>
public static class VectorAsserts
{
    extension(Assert)
    {
        // A NaN distance fails, since its comparison is false.
        public static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
            Assert.True(
                Vector3.Distance(expected, actual) <= within,
                $"Expected {expected} within {within}, got {actual}."
            );
    }
}
