namespace Windage.Analyzers;

/// <summary>
/// What our rules share: each fails the build, none looks at generated code, and each checks files on several threads
/// at once.
/// </summary>
public abstract class WindageAnalyzer : DiagnosticAnalyzer
{
    public sealed override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        Start(context);
    }

    /// <summary>A rule that fails the build; one that is reported only once the whole project is read says so.</summary>
    protected static DiagnosticDescriptor Rule(
        string id,
        string title,
        string message,
        string category,
        bool atCompilationEnd = false
    ) =>
        new(
            id,
            title,
            message,
            category,
            DiagnosticSeverity.Error,
            isEnabledByDefault: true,
            customTags: atCompilationEnd ? [WellKnownDiagnosticTags.CompilationEnd] : []
        );

    /// <summary>Registers the rule's actions.</summary>
    protected abstract void Start(AnalysisContext context);
}
