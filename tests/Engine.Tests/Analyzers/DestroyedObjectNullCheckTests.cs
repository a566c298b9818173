/*
 * Runs DestroyedObjectNullCheckAnalyzer over small C# snippets to pin down which null checks it
 * rejects. Analyse places one member in a fixed source text, compiles it in memory against the
 * running platform's assemblies and the engine, and returns the analyzer's diagnostics. The first
 * theory expects exactly one error that quotes the operator and suggests .OrNull(); the second
 * expects none.
 */
using System.Collections.Immutable;
using Diorama.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Diorama.Tests.Analyzers;

public class DestroyedObjectNullCheckTests
{
    /// <summary>
    /// The last cases reach the object through a field and through a type parameter constrained to
    /// Component, so the rule has to look at the expression's type and not at a plain parameter.
    /// </summary>
    [Theory]
    [InlineData("string? F(Node x) => x?.Name;", "?.")]
    [InlineData("Node F(Node? x, Node y) => x ?? y;", "??")]
    [InlineData("void F(Node? x, Node y) { x ??= y; }", "??=")]
    [InlineData("bool F(Node x) => x is null;", "is null")]
    [InlineData("bool F(Node x) => x is not null;", "is not null")]
    [InlineData("bool F(Node x) => x is { } n;", "is { }")]
    [InlineData("bool F(Probe p) => p is { Enabled: true };", "is { }")]
    [InlineData("string? F(Probe p) => p.Node?.Name;", "?.")]
    [InlineData("string? F<T>(T c) where T : Component => c?.Node.Name;", "?.")]
    public void Null_checks_that_skip_the_destroyed_test_are_errors(string member, string flagged)
    {
        var diagnostic = Assert.Single(Analyse(member));
        Assert.Equal(DestroyedObjectNullCheckAnalyzer.Id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.Contains($"'{flagged}'", diagnostic.GetMessage(), StringComparison.Ordinal);
        Assert.Contains(".OrNull()", diagnostic.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Besides the accepted spellings for a Node, this covers strings and Asset, for which the
    /// ordinary null operators stay allowed.
    /// </summary>
    [Theory]
    [InlineData("string? F(Node x) => x.OrNull()?.Name;")]
    [InlineData("Node F(Node? x, Node y) => x.OrNull() ?? y;")]
    [InlineData("bool F(Node x) => x == null;")]
    [InlineData("bool F(Node x) => !x;")]
    [InlineData("int? F(string? s) => s?.Length;")]
    [InlineData("string F(string? s) => s ?? \"\";")]
    [InlineData("bool F(Asset? a) => a is null;")]
    public void Checks_that_see_destroyed_objects_and_other_types_pass(string member) => Assert.Empty(Analyse(member));

    static ImmutableArray<Diagnostic> Analyse(string member)
    {
        // With two dollar signs a single brace is literal and a double one inserts the member, so
        // snippets may contain braces themselves.
        var source = $$"""
            using Diorama;
            namespace Game;
            sealed class Probe : Script { public Node? Node; }
            sealed class Subject { {{member}} }
            """;
        // The runtime lists its own assemblies as one string joined by the path separator; the
        // engine's assembly is added so that Node, Script and Component resolve.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path))
            .Append(MetadataReference.CreateFromFile(typeof(EngineObject).Assembly.Location));
        var compilation = CSharpCompilation.Create("Game", [CSharpSyntaxTree.ParseText(source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet that does not compile could yield no diagnostics for that reason alone and let
        // the second theory pass, so compile errors fail the test first.
        Assert.Empty(compilation.GetDiagnostics().Where(static d => d.Severity == DiagnosticSeverity.Error));
        return compilation.WithAnalyzers([new DestroyedObjectNullCheckAnalyzer()]).GetAnalyzerDiagnosticsAsync().Result;
    }
}
