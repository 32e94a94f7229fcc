/*
 * Reports an error where ?., ??, ??= or a null pattern tests an engine object, since those
 * operators bypass the overloaded == that knows about destruction. The compiler hands each such
 * operation to Inspect, which picks out the tested value and reports it if its type derives from
 * EngineObject and its source may yield a destroyed object. Types and methods are recognised by
 * simple name, so renaming them in the engine changes what is caught.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Varno.Analyzers;

/// <summary>A destroyed object equals null, but only to <c>==</c>. This rejects the null tests that would miss it.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    static readonly DiagnosticDescriptor Rule = new(
        "VARNO001",
        "Null test that misses destroyed objects",
        "'{0}' takes a destroyed {1} for a living one: compare with == null, or call OrNull() first",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    /// <summary>
    /// Roslyn accepts reports only for the rules listed here.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Inspect may run on several threads at once, so the class must keep no mutable state.
        context.EnableConcurrentExecution();
        // A new case in Inspect also needs its kind here, or it is never reached.
        context.RegisterOperationAction(
            Inspect,
            OperationKind.ConditionalAccess,
            OperationKind.Coalesce,
            OperationKind.CoalesceAssignment,
            OperationKind.IsPattern
        );
    }

    static void Inspect(OperationAnalysisContext context)
    {
        var (tested, syntax) = context.Operation switch
        {
            IConditionalAccessOperation access => (access.Operation, "?."),
            ICoalesceOperation coalesce => (coalesce.Value, "??"),
            ICoalesceAssignmentOperation assignment => (assignment.Target, "??="),
            IIsPatternOperation test when IsNullTest(test.Pattern) => (test.Value, "is"),
            _ => (null, ""),
        };
        // IsEngineObject is false for a null type, which is why Type can be used below without a
        // check.
        if (tested != null && IsEngineObject(tested.Type) && !IsNeverDestroyed(tested))
            context.ReportDiagnostic(
                Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), syntax, tested.Type!.Name)
            );
    }

    /// <summary>
    /// Looks through not, and and or for a part that only tests for null. On an Animator, "is { }"
    /// narrows nothing and counts, while "is Animator a" falls to the last case and does not.
    /// </summary>
    static bool IsNullTest(IPatternOperation pattern) =>
        pattern switch
        {
            IConstantPatternOperation => true,
            INegatedPatternOperation negated => IsNullTest(negated.Pattern),
            IBinaryPatternOperation both => IsNullTest(both.LeftPattern) || IsNullTest(both.RightPattern),
            IRecursivePatternOperation shape => SymbolEqualityComparer.Default.Equals(
                shape.InputType,
                shape.NarrowedType
            ),
            _ => false,
        };

    /// <summary>
    /// Climbs the base types until a name decides. Template is tested first, so it and its
    /// subclasses are exempt even if they derive from EngineObject. A type parameter counts if one
    /// of its constraints does.
    /// </summary>
    static bool IsEngineObject(ITypeSymbol? type) =>
        type switch
        {
            null or { Name: "Template" } => false,
            { Name: "EngineObject" } => true,
            ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(IsEngineObject),
            _ => IsEngineObject(type.BaseType),
        };

    /// <summary>The engine's look-ups give a living object or a real null.</summary>
    static bool IsNeverDestroyed(IOperation value) =>
        value switch
        {
            IInvocationOperation { TargetMethod: var method } => method.Name == "OrNull"
                || method.ContainingType.Name is "SceneObject" or "Component" or "Stage" or "Assets",
            IPropertyReferenceOperation { Property: { Name: "Parent", ContainingType.Name: "SceneObject" } } => true,
            IConditionalAccessOperation access => IsNeverDestroyed(access.WhenNotNull),
            ICoalesceOperation coalesce => IsNeverDestroyed(coalesce.WhenNull),
            _ => false,
        };
}
