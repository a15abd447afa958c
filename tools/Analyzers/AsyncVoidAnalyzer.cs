namespace Windage.Analyzers;

/// <summary>
/// Fails the build on an async method or lambda that returns nothing. Nobody can wait for it, and its exception is
/// thrown where no frame or routine catches it, which ends the process rather than one callback.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AsyncVoidAnalyzer : WindageAnalyzer
{
    public static readonly DiagnosticDescriptor AsyncVoid = Rule(
        "WIN0003",
        "An async method returns nothing",
        "{0} is async but returns nothing: return a Task, or start a routine",
        "Reliability"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [AsyncVoid];

    protected override void Start(AnalysisContext context)
    {
        context.RegisterSymbolAction(
            symbol =>
            {
                if (symbol.Symbol is IMethodSymbol { IsAsync: true, ReturnsVoid: true } method)
                    symbol.ReportDiagnostic(Diagnostic.Create(AsyncVoid, method.Locations[0], method.Name));
            },
            SymbolKind.Method
        );
        context.RegisterOperationAction(
            operation =>
            {
                var lambda = (IAnonymousFunctionOperation)operation.Operation;
                if (lambda.Symbol is { IsAsync: true, ReturnsVoid: true })
                    operation.ReportDiagnostic(Diagnostic.Create(AsyncVoid, lambda.Syntax.GetLocation(), "A lambda"));
            },
            OperationKind.AnonymousFunction
        );
    }
}
