using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Windage.Analyzers.Tests;

/// <summary>Compiles a little code against the runtime's own libraries and runs one of our rules over it.</summary>
internal static class Compiled
{
    private static readonly Lazy<MetadataReference[]> Libraries = new(() =>
        [
            .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
                .Split(Path.PathSeparator)
                .Select(path => MetadataReference.CreateFromFile(path)),
        ]
    );

    /// <summary>The rule's findings, each as "line: message", and the compiler's errors, which a fixture must not have.</summary>
    public static List<string> Findings(
        DiagnosticAnalyzer rule,
        string code,
        params (string Name, string Text)[] files
    ) => FindingsIn(rule, "Fixture.cs", code, files);

    /// <summary>The same, for code in a file of the given path.</summary>
    public static List<string> FindingsIn(
        DiagnosticAnalyzer rule,
        string path,
        string code,
        params (string Name, string Text)[] files
    ) => FindingsIn(rule, [(path, code)], files);

    /// <summary>The same, for code in several files of the given paths.</summary>
    public static List<string> FindingsIn(
        DiagnosticAnalyzer rule,
        (string Path, string Code)[] sources,
        params (string Name, string Text)[] files
    )
    {
        var compilation = CSharpCompilation.Create(
            "Fixture",
            [.. sources.Select(source => CSharpSyntaxTree.ParseText(source.Code, path: source.Path))],
            Libraries.Value,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));
        var options = new AnalyzerOptions([.. files.Select(file => (AdditionalText)new Text(file.Name, file.Text))]);
        var found = compilation.WithAnalyzers([rule], options).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
        return
        [
            .. found
                .OrderBy(diagnostic =>
                    diagnostic.Location.SourceTree?.FilePath ?? diagnostic.Location.GetLineSpan().Path
                )
                .ThenBy(diagnostic => diagnostic.Location.GetLineSpan().StartLinePosition.Line)
                .Select(diagnostic =>
                    $"{diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1}: {diagnostic.GetMessage()}"
                ),
        ];
    }

    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
