/*
 * Reports compile errors where a null test on an engine object would miss that it has been
 * destroyed. At the start of each compilation it looks up the engine's base type and, if that
 * exists in another assembly, registers a Checker for the relevant syntax kinds. Each Checker
 * callback extracts the tested operand, the operator text and a location, then passes them to
 * Check. Check skips OrNull() calls, asks the semantic model for the operand's type and reports if
 * it derives from the engine type.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Diorama.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null through its operators, but <c>?.</c>, <c>??</c>,
/// <c>??=</c> and the null patterns test the bare reference and see it as alive. This refuses them on engine
/// objects unless the operand went through <c>OrNull()</c>. The engine's own assembly is exempt: it tracks
/// liveness by hand on raw fields.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectNullCheckAnalyzer : DiagnosticAnalyzer
{
    /// <summary>
    /// Suppressions and severity settings in consuming projects refer to this id, so changing it
    /// would silently detach them.
    /// </summary>
    public const string Id = "DIO001";

    /// <summary>
    /// Must match the type's full metadata name. If the type is renamed or moved without updating
    /// this, the lookup gives null and the analyzer goes quiet instead of failing.
    /// </summary>
    const string EngineObjectName = "Diorama.EngineObject";
    const string OrNullName = "OrNull";

    /// <summary>
    /// In the message, {0} is the operator or pattern text and {1} the operand's type name, in the
    /// order Check passes them.
    /// </summary>
    static readonly DiagnosticDescriptor rule = new(
        Id,
        "Null check that can't see a destroyed engine object",
        "'{0}' treats a destroyed {1} as alive; put '.OrNull()' before it or compare with '== null'",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "Destroyed engine objects only read as null through == and their bool conversion.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel. Checker allows this because its only state is the engine
        // type symbol, which it never changes.
        context.EnableConcurrentExecution();
        // Symbols belong to one compilation, so the engine type is resolved here each time and not
        // kept in a field of the analyzer.
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            // Without a reference to the engine there is nothing to check, and inside the engine's
            // own assembly the rule doesn't apply. In both cases no callback is registered, so the
            // analyzer costs almost nothing.
            if (engineObject is null || SymbolEqualityComparer.Default.Equals(engineObject.ContainingAssembly, start.Compilation.Assembly))
                return;
            var checker = new Checker(engineObject);
            start.RegisterSyntaxNodeAction(checker.ConditionalAccess, SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(checker.Coalesce, SyntaxKind.CoalesceExpression, SyntaxKind.CoalesceAssignmentExpression);
            start.RegisterSyntaxNodeAction(checker.IsPattern, SyntaxKind.IsPatternExpression);
        });
    }

    sealed class Checker(INamedTypeSymbol engineObject)
    {
        /// <summary>
        /// A chain such as a?.b?.c nests a second conditional access inside the first, and each
        /// node gets its own callback, so both a and b are checked.
        /// </summary>
        public void ConditionalAccess(SyntaxNodeAnalysisContext context)
        {
            var access = (ConditionalAccessExpressionSyntax)context.Node;
            Check(context, access.Expression, "?.", access.OperatorToken.GetLocation());
        }

        public void Coalesce(SyntaxNodeAnalysisContext context)
        {
            // The two registered kinds have different node types: a ?? b is a binary expression, a
            // ??= b an assignment. Only the left side is tested for null, so only it is checked.
            switch (context.Node)
            {
                case BinaryExpressionSyntax binary:
                    Check(context, binary.Left, "??", binary.OperatorToken.GetLocation());
                    break;
                case AssignmentExpressionSyntax assignment:
                    Check(context, assignment.Left, "??=", assignment.OperatorToken.GetLocation());
                    break;
            }
        }

        public void IsPattern(SyntaxNodeAnalysisContext context)
        {
            var test = (IsPatternExpressionSyntax)context.Node;
            // A pattern that yields no text, such as a declaration pattern with a type and a
            // variable, is not treated as a bare null test and passes.
            if (NullTestText(test.Pattern) is { } text)
                Check(context, test.Expression, text, test.Pattern.GetLocation());
        }

        /// <summary>The patterns that only ask whether the reference is null: <c>null</c>, <c>not null</c>, <c>{ }</c>.</summary>
        static string? NullTestText(PatternSyntax pattern) => pattern switch
        {
            ConstantPatternSyntax constant when constant.Expression.IsKind(SyntaxKind.NullLiteralExpression) => "is null",
            UnaryPatternSyntax { Pattern: var inner } unary when unary.OperatorToken.IsKind(SyntaxKind.NotKeyword) && NullTestText(inner) == "is null" =>
                "is not null",
            RecursivePatternSyntax { Type: null, PositionalPatternClause: null } => "is { }",
            ParenthesizedPatternSyntax parenthesized => NullTestText(parenthesized.Pattern),
            _ => null,
        };

        void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax operand, string text, Location location)
        {
            // The syntax test comes first because it is cheap and spares the semantic lookup. It
            // is also needed for correctness: the result of OrNull() can still have an engine type
            // and would otherwise be reported.
            if (IsOrNullCall(operand))
                return;
            var type = context.SemanticModel.GetTypeInfo(operand, context.CancellationToken).Type;
            // An operand without a type of its own, such as a null literal, gives null here and is
            // skipped.
            if (type is null || !IsEngineObject(type))
                return;
            context.ReportDiagnostic(Diagnostic.Create(rule, location, text, type.Name));
        }

        /// <summary>
        /// Goes by the method name alone and doesn't resolve the symbol, so a call to any method
        /// named OrNull is accepted.
        /// </summary>
        static bool IsOrNullCall(ExpressionSyntax operand)
        {
            // Parentheses don't change the value, so (x.OrNull()) ?? y is accepted like the bare
            // call.
            while (operand is ParenthesizedExpressionSyntax parenthesized)
                operand = parenthesized.Expression;
            return operand is InvocationExpressionSyntax
            {
                // The three forms are x.OrNull(), the .OrNull() link within x?.OrNull()?.y, and a
                // plain OrNull(x).
                Expression: MemberAccessExpressionSyntax { Name.Identifier.ValueText: OrNullName }
                    or MemberBindingExpressionSyntax { Name.Identifier.ValueText: OrNullName }
                    or IdentifierNameSyntax { Identifier.ValueText: OrNullName }
            };
        }

        bool IsEngineObject(ITypeSymbol type)
        {
            // A type parameter has no useful base chain, so its constraints are examined instead.
            // The recursion also covers a parameter constrained by another parameter.
            if (type is ITypeParameterSymbol parameter)
                return parameter.ConstraintTypes.Any(IsEngineObject);
            // The walk starts at the type itself, so the engine base type matches as well as
            // everything derived from it, at any depth.
            for (var current = type; current is not null; current = current.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(current.OriginalDefinition, engineObject))
                    return true;
            }
            return false;
        }
    }
}
