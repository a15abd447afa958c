using System.Collections.Concurrent;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Windage.Analyzers;

/// <summary>
/// Fails the build on a static that holds state. Two games in one process must share nothing, so what a game keeps
/// lives with its runtime. A static may hold a constant, a table that nothing writes, a frozen or immutable
/// collection, a delegate, a lock, or an object whose fields are all read-only and hold such things. A
/// [ThreadStatic] is a thread's scratch space, and every game has threads of its own. Anything else is reported,
/// unless the project's SharedStatics.txt lists it as a deliberate exception, with the reason. Only a project that
/// keeps such a list is held to the rule.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class MutableStaticAnalyzer : DiagnosticAnalyzer
{
    public const string ExceptionsFile = "SharedStatics.txt";

    public static readonly DiagnosticDescriptor MutableStatic = new(
        "WIN0001",
        "A static holds state",
        "'{0}' {1}: keep it with its game (a service of its Runtime), or list it in "
            + ExceptionsFile
            + " if it only caches what never changes",
        "State",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd
    );

    public static readonly DiagnosticDescriptor StaleEntry = new(
        "WIN0002",
        "A listed static is gone",
        "{0} lists '{1}', which is no longer a static that holds state",
        "State",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [MutableStatic, StaleEntry];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            if (!start.Options.AdditionalFiles.Any(file => StaticsList.IsNamed(file, ExceptionsFile)))
                return;
            var run = new Run(start.Options.AdditionalFiles, start.CancellationToken);
            start.RegisterSymbolAction(run.Collect, SymbolKind.Field, SymbolKind.Property, SymbolKind.Event);
            start.RegisterOperationAction(
                run.NoteMade,
                OperationKind.FieldInitializer,
                OperationKind.PropertyInitializer
            );
            start.RegisterOperationAction(run.NoteWrite, OperationKind.ArrayElementReference);
            start.RegisterOperationAction(run.NoteArrayCall, OperationKind.Invocation);
            start.RegisterCompilationEndAction(run.Report);
        });
    }

    private sealed class Run(ImmutableArray<AdditionalText> files, CancellationToken cancellation)
    {
        // The methods of System.Array that write into an array that they are given, and the parameters that take it.
        private static readonly HashSet<string> ArrayWriters = ["Clear", "Copy", "Fill", "Reverse", "Sort"];
        private static readonly HashSet<string> WrittenArrays = ["array", "destinationArray", "keys", "items"];

        private readonly StaticsList _exceptions = StaticsList.Read(files, ExceptionsFile, cancellation);
        private readonly ConcurrentDictionary<ISymbol, byte> _statics = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentDictionary<ISymbol, ITypeSymbol> _made = new(SymbolEqualityComparer.Default);
        private readonly ConcurrentDictionary<ISymbol, byte> _written = new(SymbolEqualityComparer.Default);

        public void Collect(SymbolAnalysisContext context)
        {
            var symbol = context.Symbol;
            if (symbol.IsStatic && !symbol.IsImplicitlyDeclared && symbol is not IFieldSymbol { IsConst: true })
                _statics.TryAdd(symbol, 0);
        }

        public void NoteMade(OperationAnalysisContext context)
        {
            var (members, value) = context.Operation switch
            {
                IFieldInitializerOperation field => (field.InitializedFields.CastArray<ISymbol>(), field.Value),
                IPropertyInitializerOperation property => (
                    property.InitializedProperties.CastArray<ISymbol>(),
                    property.Value
                ),
                _ => ([], null!),
            };
            // A delegate of an object's method holds that object.
            var made = Unconverted(value) switch
            {
                IDelegateCreationOperation { Target: IMethodReferenceOperation { Instance: { } holder } } =>
                    holder.Type,
                var plain => plain.Type,
            };
            foreach (var member in members)
                if (member.IsStatic && made is not null)
                    _made.TryAdd(member, made);
        }

        // An element written, incremented, or lent out by reference, of an array that a static holds.
        public void NoteWrite(OperationAnalysisContext context)
        {
            var element = (IArrayElementReferenceOperation)context.Operation;
            var isWritten = element.Parent switch
            {
                IAssignmentOperation assignment => assignment.Target == element,
                IIncrementOrDecrementOperation => true,
                IArgumentOperation argument => argument.Parameter?.RefKind is RefKind.Ref or RefKind.Out,
                _ => false,
            };
            if (isWritten && RootStatic(element) is { } root)
                _written.TryAdd(root, 0);
        }

        public void NoteArrayCall(OperationAnalysisContext context)
        {
            var call = (IInvocationOperation)context.Operation;
            if (call.TargetMethod.ContainingType.SpecialType != SpecialType.System_Array)
                return;
            if (!ArrayWriters.Contains(call.TargetMethod.Name))
                return;
            foreach (var argument in call.Arguments)
                if (
                    WrittenArrays.Contains(argument.Parameter?.Name ?? "")
                    && RootStatic(Unconverted(argument.Value)) is { } root
                )
                    _written.TryAdd(root, 0);
        }

        public void Report(CompilationAnalysisContext context)
        {
            var mutability = new Mutability();
            var offenders = new HashSet<string>(StringComparer.Ordinal);
            foreach (var symbol in _statics.Keys)
            {
                if (Reason(symbol, mutability) is not { } reason)
                    continue;
                var name = StaticsList.NameOf(symbol);
                offenders.Add(name);
                if (!_exceptions.Contains(name))
                    context.ReportDiagnostic(Diagnostic.Create(MutableStatic, symbol.Locations[0], name, reason));
            }
            foreach (var (name, where) in _exceptions.Entries)
                if (!offenders.Contains(name))
                    context.ReportDiagnostic(Diagnostic.Create(StaleEntry, where, ExceptionsFile, name));
        }

        private string? Reason(ISymbol symbol, Mutability mutability)
        {
            switch (symbol)
            {
                case IFieldSymbol field when field.GetAttributes().Any(IsThreadStatic):
                    return null;
                case IFieldSymbol { IsReadOnly: false }:
                    return "is not read-only";
                case IFieldSymbol field:
                    return Holds(field, field.Type, mutability);
                case IPropertySymbol property when !IsAuto(property):
                    return null; // its fields are judged themselves
                case IPropertySymbol { SetMethod: not null }:
                    return "can be set";
                case IPropertySymbol property:
                    return Holds(property, property.Type, mutability);
                case IEventSymbol @event when IsFieldLike(@event):
                    return "is an event that keeps its listeners";
                default:
                    return null;
            }
        }

        private string? Holds(ISymbol member, ITypeSymbol type, Mutability mutability)
        {
            _made.TryGetValue(member, out var made);
            if (type.TypeKind == TypeKind.Delegate && made is not null && mutability.CanChange(made))
                return $"calls a method of a {made.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)}, which can change";
            if (mutability.CanChange(type, made))
                return $"holds a {(made ?? type).ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)}, which can change";
            return _written.ContainsKey(member) ? "has its elements written" : null;
        }

        private static bool IsThreadStatic(AttributeData attribute) =>
            attribute.AttributeClass?.ToDisplayString() == "System.ThreadStaticAttribute";

        private static bool IsAuto(IPropertySymbol property) =>
            property
                .ContainingType.GetMembers()
                .OfType<IFieldSymbol>()
                .Any(field => SymbolEqualityComparer.Default.Equals(field.AssociatedSymbol, property));

        // One declared without accessors of its own keeps its listeners in a hidden field.
        private static bool IsFieldLike(IEventSymbol @event) =>
            @event.DeclaringSyntaxReferences.Any(reference => reference.GetSyntax() is VariableDeclaratorSyntax);

        private static IOperation Unconverted(IOperation value) =>
            value is IConversionOperation conversion ? Unconverted(conversion.Operand) : value;

        // The static field or property at the bottom of a chain of element reads, as in Table[i][j].
        private static ISymbol? RootStatic(IOperation operation) =>
            operation switch
            {
                IArrayElementReferenceOperation element => RootStatic(element.ArrayReference),
                IFieldReferenceOperation { Field.IsStatic: true } field => field.Field,
                IPropertyReferenceOperation { Property.IsStatic: true } property => property.Property,
                _ => null,
            };
    }
}
