using System.Reflection;

namespace Varno.Dev.Checking;

static class ReferenceRules
{
    /// <summary>A public field that is not nullable and refers to an object or an asset must be set by the content.</summary>
    [CheckRule]
    static void RequiredReferencesAreSet(Inspection inspection)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var ofType in inspection.All<object>().GroupBy(item => item.GetType()))
        {
            var required = ofType
                .Key.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(field =>
                    field.FieldType.IsAssignableTo(typeof(EngineObject))
                    || field.FieldType.IsAssignableTo(typeof(Asset))
                )
                .Where(field =>
                    nullability.Create(field).ReadState == NullabilityState.NotNull
                    && !field.IsDefined(typeof(TransientAttribute))
                );
            foreach (var field in required)
            foreach (var item in ofType)
                inspection.Require(field.GetValue(item) != null, item, $"{field.Name} is not set");
        }
    }

    /// <summary>Two of one behaviour on an object each run its own frames, and the second is found by nobody.</summary>
    [CheckRule]
    static void BehavioursAreNotDoubled(Inspection inspection)
    {
        foreach (var item in inspection.Objects)
        foreach (var twice in item.GetAll<Behaviour>().GroupBy(behaviour => behaviour.GetType()).Where(IsDoubled))
            inspection.Require(false, item, $"carries {twice.Key.Name} twice");

        static bool IsDoubled(IGrouping<Type, Behaviour> kind) => kind.Skip(1).Any();
    }

    [CheckRule]
    static void SpeakersGoThroughAMixer(Inspection inspection)
    {
        foreach (var speaker in inspection.All<Speaker>())
            inspection.Require(speaker.Group != null, speaker, "has no mixer group, so the player's volumes miss it");
    }

    [CheckRule]
    static void EffectsAreAudible(Inspection inspection)
    {
        const float longestEffect = 10; // seconds; music is too slow to make here, and has tests of its own
        foreach (var sound in inspection.All<Sound>().Where(sound => sound.Length < longestEffect))
            inspection.Require(sound.Samples.Any(sample => sample != 0), sound, "is silent");
    }
}
