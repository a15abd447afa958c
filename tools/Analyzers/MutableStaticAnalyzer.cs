using System.Collections.Concurrent;
using Microsoft.CodeAnalysis.CSharp.Syntax;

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
public sealed class MutableStaticAnalyzer : WindageAnalyzer
{
    public const string ExceptionsFile = "SharedStatics.txt";

    public static readonly DiagnosticDescriptor MutableStatic = Rule(
        "WIN0001",
        "A static holds state",
        "'{0}' {1}: keep it with its game (a service of its Runtime), or list it in "
            + ExceptionsFile
            + " if it only caches what never changes",
        "State",
        atCompilationEnd: true
    );

    public static readonly DiagnosticDescriptor StaleEntry = Rule(
        "WIN0002",
        "A listed static is gone",
        "{0} lists '{1}', which is no longer a static that holds state",
        "State",
        atCompilationEnd: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [MutableStatic, StaleEntry];

    protected override void Start(AnalysisContext context)
    {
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
            start.RegisterOperationAction(run.NoteClosure, OperationKind.DelegateCreation);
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

        // The methods and lambdas that hand out a delegate closed over one of their variables that can change, and the
        // statics made by calling one.
        private readonly ConcurrentDictionary<ISymbol, (ISymbol Variable, bool IsWritten)[]> _closers = new(
            SymbolEqualityComparer.Default
        );
        private readonly ConcurrentDictionary<ISymbol, ISymbol> _madeBy = new(SymbolEqualityComparer.Default);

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
            if (Maker(Unconverted(value)) is { } maker)
                foreach (var member in members)
                    if (member.IsStatic)
                        _madeBy.TryAdd(member, maker);
        }

        // What a static's value is the result of: a method of the code, or a lambda called where it is written.
        private static ISymbol? Maker(IOperation value) =>
            value switch
            {
                IInvocationOperation { TargetMethod.MethodKind: MethodKind.DelegateInvoke, Instance: { } called } =>
                    Unconverted(called) is IDelegateCreationOperation { Target: IAnonymousFunctionOperation lambda }
                        ? lambda.Symbol
                        : null,
                IInvocationOperation call => call.TargetMethod.OriginalDefinition,
                _ => null,
            };

        // A lambda or local function that a method returns, with the variables of the method that it closes over and
        // that it writes or that can change themselves.
        public void NoteClosure(OperationAnalysisContext context)
        {
            var creation = (IDelegateCreationOperation)context.Operation;
            if (!IsReturned(creation))
                return;
            var (syntax, own) = creation.Target switch
            {
                IAnonymousFunctionOperation lambda => (lambda.Syntax, (ISymbol)lambda.Symbol),
                IMethodReferenceOperation { Method.MethodKind: MethodKind.LocalFunction } local => (
                    local.Method.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax(),
                    local.Method
                ),
                _ => (null, null!),
            };
            var maker = Enclosing(creation) ?? context.ContainingSymbol;
            // A method of an object that the maker made or was given holds that object.
            if (
                creation.Target is IMethodReferenceOperation { Instance: { } holder }
                && Unconverted(holder) switch
                {
                    ILocalReferenceOperation local => (ISymbol)local.Local,
                    IParameterReferenceOperation parameter => parameter.Parameter,
                    _ => null,
                }
                    is { } held
            )
            {
                _closers.TryAdd(Definition(maker), [(held, false)]);
                return;
            }
            if (syntax is null || creation.SemanticModel is not { } model)
                return;
            var flow = syntax switch
            {
                ExpressionSyntax expression => model.AnalyzeDataFlow(expression),
                StatementSyntax statement => model.AnalyzeDataFlow(statement),
                _ => null,
            };
            if (flow is not { Succeeded: true })
                return;
            var outer = flow
                .CapturedInside.Except(flow.VariablesDeclared, SymbolEqualityComparer.Default)
                .Where(variable => !SymbolEqualityComparer.Default.Equals(variable.ContainingSymbol, own))
                .ToArray();
            (ISymbol, bool)[] state =
            [
                .. outer.Select(variable =>
                    (variable, flow.WrittenInside.Contains(variable, SymbolEqualityComparer.Default))
                ),
            ];
            if (state.Length > 0)
                _closers.TryAdd(Definition(maker), state);
        }

        private static ISymbol Definition(ISymbol maker) =>
            maker is IMethodSymbol method ? method.OriginalDefinition : maker;

        // The lambda or local function whose body holds the operation, if any.
        private static ISymbol? Enclosing(IOperation operation)
        {
            for (var at = operation.Parent; at is not null; at = at.Parent)
                switch (at)
                {
                    case IAnonymousFunctionOperation lambda:
                        return lambda.Symbol;
                    case ILocalFunctionOperation local:
                        return local.Symbol;
                }
            return null;
        }

        private static bool IsReturned(IOperation operation)
        {
            for (var at = operation.Parent; at is not null; at = at.Parent)
                switch (at)
                {
                    case IReturnOperation:
                        return true;
                    case IConversionOperation or IConditionalOperation or ICoalesceOperation:
                        continue;
                    default:
                        return false;
                }
            return false;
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
            if (
                type.TypeKind == TypeKind.Delegate
                && _madeBy.TryGetValue(member, out var maker)
                && _closers.TryGetValue(maker, out var state)
                && state.FirstOrDefault(closed => closed.IsWritten || CanChange(closed.Variable, mutability))
                    is { Variable: { } closed }
            )
                return $"closes over '{closed.Name}', which can change";
            if (type.TypeKind == TypeKind.Delegate && made is not null && mutability.CanChange(made))
                return $"calls a method of a {made.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)}, which can change";
            if (mutability.CanChange(type, made))
                return $"holds a {(made ?? type).ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)}, which can change";
            return _written.ContainsKey(member) ? "has its elements written" : null;
        }

        // A variable that the closure only reads holds state if what it holds can change.
        private static bool CanChange(ISymbol variable, Mutability mutability) =>
            variable switch
            {
                ILocalSymbol local => mutability.CanChange(local.Type),
                IParameterSymbol parameter => mutability.CanChange(parameter.Type),
                _ => false,
            };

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
