using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Windage.Analyzers;

/// <summary>
/// Fails the build where shared code asks which mode runs: compares a battle's type, switches or matches on it, tests
/// whether a controller is one mode's, or names one mode's controller at all: its type, a member of it, or a value of
/// it. Shared code asks the running mode's rules instead, so that a new mode is added without editing it. A mode's own code may name itself and the others: the folders of the modes, and whatever else
/// may, are listed in the project's ModeFolders.txt, a path a line relative to the list, a folder ending in '/'. Only a
/// project that keeps such a list is held to the rule.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ModeTestAnalyzer : WindageAnalyzer
{
    public const string FoldersFile = "ModeFolders.txt";
    public const string BattleTypeName = "FrameWork.Battle.BattleType";
    public const string ControllerBaseName = "FrameWork.Battle.BattleControllerBase";

    public static readonly DiagnosticDescriptor AsksMode = Rule(
        "WIN0004",
        "Shared code asks which mode runs",
        "{0}: ask the running mode's rules (BattleController.Rules) instead, or move this into the mode's folder",
        "Modes"
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [AsksMode];

    protected override void Start(AnalysisContext context)
    {
        context.RegisterCompilationStartAction(start =>
        {
            var list = start.Options.AdditionalFiles.FirstOrDefault(file => StaticsList.IsNamed(file, FoldersFile));
            if (list is null)
                return;
            var battleType = start.Compilation.GetTypeByMetadataName(BattleTypeName);
            var controllerBase = start.Compilation.GetTypeByMetadataName(ControllerBaseName);
            if (battleType is null && controllerBase is null)
                return;
            var run = new Run(ModeFolders.Read(list, start.CancellationToken), battleType, controllerBase);
            start.RegisterOperationAction(run.CheckComparison, OperationKind.Binary);
            start.RegisterOperationAction(run.CheckSwitch, OperationKind.Switch, OperationKind.SwitchExpression);
            start.RegisterOperationAction(
                run.CheckPattern,
                OperationKind.ConstantPattern,
                OperationKind.RelationalPattern,
                OperationKind.DeclarationPattern,
                OperationKind.TypePattern,
                OperationKind.RecursivePattern,
                OperationKind.NegatedPattern,
                OperationKind.BinaryPattern
            );
            start.RegisterOperationAction(run.CheckTypeTest, OperationKind.IsType, OperationKind.Conversion);
            start.RegisterOperationAction(
                run.CheckReference,
                OperationKind.PropertyReference,
                OperationKind.FieldReference,
                OperationKind.MethodReference,
                OperationKind.EventReference,
                OperationKind.Invocation
            );
            start.RegisterSyntaxNodeAction(run.CheckName, SyntaxKind.IdentifierName, SyntaxKind.GenericName);
        });
    }

    private sealed class Run(ModeFolders folders, INamedTypeSymbol? battleType, INamedTypeSymbol? controllerBase)
    {
        public void CheckComparison(OperationAnalysisContext context)
        {
            var binary = (IBinaryOperation)context.Operation;
            if (
                binary.OperatorKind is BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals
                && (IsBattleType(binary.LeftOperand) || IsBattleType(binary.RightOperand))
            )
                Report(context, "compares the battle's type");
        }

        public void CheckSwitch(OperationAnalysisContext context)
        {
            var value = context.Operation switch
            {
                ISwitchOperation statement => statement.Value,
                ISwitchExpressionOperation expression => expression.Value,
                _ => null,
            };
            if (value is not null && IsBattleType(value))
                Report(context, "switches on the battle's type");
        }

        public void CheckPattern(OperationAnalysisContext context)
        {
            var pattern = (IPatternOperation)context.Operation;
            if (
                Is(pattern.InputType, battleType)
                // A pattern made of others is reported once, as a whole; a switch's arms are reported with the switch.
                && pattern.Parent
                    is not (IPatternOperation or ISwitchExpressionArmOperation or IPatternCaseClauseOperation)
            )
                Report(context, "matches the battle's type");
            var tested = pattern switch
            {
                IDeclarationPatternOperation declaration => declaration.MatchedType,
                ITypePatternOperation type => type.MatchedType,
                IRecursivePatternOperation recursive => recursive.MatchedType,
                _ => null,
            };
            if (IsModeController(tested) && !Is(pattern.InputType, tested))
                Report(context, $"tests for {tested!.Name}");
        }

        public void CheckTypeTest(OperationAnalysisContext context)
        {
            var tested = context.Operation switch
            {
                IIsTypeOperation isType => isType.TypeOperand,
                IConversionOperation { IsImplicit: false, Operand.Type: { } from } conversion
                    when !Derives(from, conversion.Type) => conversion.Type,
                _ => null,
            };
            if (IsModeController(tested))
                Report(context, $"tests for {tested!.Name}");
        }

        public void CheckReference(OperationAnalysisContext context)
        {
            var (member, type, from) = context.Operation switch
            {
                IPropertyReferenceOperation property => (property.Property, property.Type, property.Instance),
                IFieldReferenceOperation field => (field.Field, field.Type, field.Instance),
                IMethodReferenceOperation method => (method.Method, method.Method.ReturnType, method.Instance),
                IEventReferenceOperation @event => (@event.Event, @event.Type, @event.Instance),
                IInvocationOperation call => (call.TargetMethod, call.TargetMethod.ReturnType, call.Instance),
                _ => ((ISymbol?)null, (ITypeSymbol?)null, (IOperation?)null),
            };
            // A local or a parameter is named where it is declared. What a test, a cast or a pattern reads of the
            // controller that it tests for is reported with the test.
            while (from is IParenthesizedOperation parenthesized)
                from = parenthesized.Operand;
            if (
                member is null
                || from
                    is IInstanceReferenceOperation { ReferenceKind: InstanceReferenceKind.PatternInput }
                        or IConversionOperation { IsImplicit: false }
            )
                return;
            if (IsNamedMode(member.ContainingType))
                Report(context, $"reads {member.ContainingType.Name}.{member.Name}");
            else if (IsNamedMode(type))
                Report(context, $"hands out a {type!.Name}");
        }

        public void CheckName(SyntaxNodeAnalysisContext context)
        {
            // A type that a test, a cast or a pattern names is reported with the test.
            var name = (SimpleNameSyntax)context.Node;
            var outer = name.Parent is QualifiedNameSyntax or AliasQualifiedNameSyntax ? name.Parent : name;
            if (
                outer.Parent
                is BinaryExpressionSyntax { RawKind: (int)SyntaxKind.IsExpression or (int)SyntaxKind.AsExpression }
                    or CastExpressionSyntax
                    or PatternSyntax
                    or DeclarationPatternSyntax
            )
                return;
            if (
                context.SemanticModel.GetSymbolInfo(name, context.CancellationToken).Symbol is INamedTypeSymbol type
                && IsNamedMode(type)
                && !folders.Allows(name.SyntaxTree.FilePath)
            )
                context.ReportDiagnostic(Diagnostic.Create(AsksMode, name.GetLocation(), $"names {type.Name}"));
        }

        // A mode's own controller by name: a shared base of several, such as one for the modes played on missions, is no
        // mode of its own.
        private bool IsNamedMode(ITypeSymbol? type) => IsModeController(type) && !type!.IsAbstract;

        private bool IsBattleType(IOperation operand)
        {
            // A comparison with an enum's constant converts the constant; the value compared is its operand.
            while (operand is IConversionOperation { IsImplicit: true } conversion)
                operand = conversion.Operand;
            return Is(operand.Type, battleType)
                || Is((operand.Type as INamedTypeSymbol)?.TypeArguments.FirstOrDefault(), battleType);
        }

        private static bool Is(ITypeSymbol? type, ITypeSymbol? wanted) =>
            wanted is not null && SymbolEqualityComparer.Default.Equals(type, wanted);

        // A mode's own controller: one that derives from the base, not the base itself.
        private bool IsModeController(ITypeSymbol? type) =>
            controllerBase is not null
            && type is not null
            && !Is(type, controllerBase)
            && Derives(type, controllerBase);

        private static bool Derives(ITypeSymbol type, ITypeSymbol? from)
        {
            for (var at = type; at is not null; at = at.BaseType)
                if (Is(at, from))
                    return true;
            return false;
        }

        private void Report(OperationAnalysisContext context, string what)
        {
            var where = context.Operation.Syntax.GetLocation();
            if (!folders.Allows(where.SourceTree?.FilePath))
                context.ReportDiagnostic(Diagnostic.Create(AsksMode, where, what));
        }
    }
}

/// <summary>The folders and files, relative to the list, whose code may name a mode.</summary>
internal sealed class ModeFolders
{
    private readonly string _root;
    private readonly List<string> _allowed;

    private ModeFolders(string root, List<string> allowed) => (_root, _allowed) = (root, allowed);

    public static ModeFolders Read(AdditionalText file, CancellationToken cancellation)
    {
        var root = Normal(Path.GetDirectoryName(file.Path) ?? "");
        var allowed = new List<string>();
        if (file.GetText(cancellation) is not { } text)
            return new ModeFolders(root, allowed);
        foreach (var line in text.Lines)
        {
            var content = line.ToString();
            var hash = content.IndexOf('#');
            var entry = (hash < 0 ? content : content.Substring(0, hash)).Trim();
            if (entry.Length > 0)
                allowed.Add(entry.Replace('\\', '/'));
        }
        return new ModeFolders(root, allowed);
    }

    public bool Allows(string? path)
    {
        if (path is null)
            return true;
        var full = Normal(path);
        var relative =
            _root.Length > 0 && full.StartsWith(_root + "/", StringComparison.Ordinal)
                ? full.Substring(_root.Length + 1)
                : full;
        return _allowed.Any(entry =>
            entry.EndsWith("/", StringComparison.Ordinal)
                ? relative.StartsWith(entry, StringComparison.Ordinal)
                : string.Equals(relative, entry, StringComparison.Ordinal)
        );
    }

    private static string Normal(string path) => path.Replace('\\', '/').TrimEnd('/');
}
