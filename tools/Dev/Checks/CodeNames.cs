using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Windage.Dev.Checks;

/// <summary>
/// Reads C# sources for the names that reach a call: the text keys that reach a look-up, the events that are raised and
/// heard. A name is a literal, a constant or read-only member, a local that only names get assigned, either side of a
/// choice, or a value of a table written in the code that the call reads from; it may reach the call itself or a method
/// that hands its parameter on to it, which counts as that call in turn. A name built at run time (joined, formatted,
/// read from content) is none, so that only what the code spells out is judged.
/// </summary>
public sealed class CodeNames
{
    private readonly List<Source> _sources;
    private readonly Dictionary<SyntaxTree, Source> _byTree = [];
    private readonly List<Site> _sites = [];

    // What each type's members hold: its fields', constants' and properties' initial values, by name.
    private readonly Dictionary<string, Dictionary<string, List<ExpressionSyntax>>> _members = [];
    private readonly Dictionary<string, HashSet<string>> _bases = [];
    private readonly Dictionary<(string Type, string Method), List<SyntaxNode>> _methods = [];

    public CodeNames(IEnumerable<(string File, string Code)> sources)
    {
        _sources =
        [
            .. sources
                .AsParallel()
                .AsOrdered()
                .Select(source => new Source(source.File, CSharpSyntaxTree.ParseText(source.Code).GetRoot())),
        ];
        foreach (var source in _sources)
        {
            _byTree[source.Root.SyntaxTree] = source;
            foreach (var node in source.Root.DescendantNodes())
            {
                if (node is TypeDeclarationSyntax type)
                    Index(type);
                if (SiteOf(node, source) is { } site)
                    _sites.Add(site);
            }
        }
    }

    /// <summary>The game's own sources, with their paths from the repository's folder.</summary>
    public static CodeNames OfGame(string root) =>
        new(
            from path in Directory.EnumerateFiles(
                Path.Combine(root, "src", "Game"),
                "*.cs",
                SearchOption.AllDirectories
            )
            orderby path
            select (Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllText(path))
        );

    /// <summary>Each source file's path from the repository's folder and its parsed code.</summary>
    public IEnumerable<(string File, SyntaxNode Root)> Files => _sources.Select(source => (source.File, source.Root));

    /// <summary>Every name that reaches one of the calls, where it is written and where it is handed over.</summary>
    public List<CodeName> Reaching(params Call[] calls)
    {
        List<Call> known = [.. calls];
        List<CodeName> found;
        int before;
        do
        {
            before = known.Count;
            found = [];
            var byMethod = known.ToLookup(call => call.Method);
            foreach (var site in _sites)
            foreach (var call in byMethod[site.Method])
            {
                if (site.Arguments.Count <= call.Argument || !Matches(call, site))
                    continue;
                var (argument, source) = (site.Arguments[call.Argument].Expression, site.Source);
                var use = source.Line(site.Node);
                foreach (var value in Values(argument, source, []))
                {
                    if (value.Name is { } name)
                        found.Add(new CodeName(name, value.Where, use));
                    else if (value.Parameter is { } handedOn && !known.Contains(handedOn))
                        known.Add(handedOn);
                }
            }
        } while (known.Count > before);
        return [.. found.Distinct()];
    }

    // A call of a method, or of a constructor: made with new, or handed on by a derived type's own.
    private static Site? SiteOf(SyntaxNode node, Source source) =>
        node switch
        {
            InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax member } call => new(
                member.Name.Identifier.ValueText,
                null,
                call,
                call.ArgumentList.Arguments,
                source
            ),
            InvocationExpressionSyntax { Expression: SimpleNameSyntax simple } call => new(
                simple.Identifier.ValueText,
                null,
                call,
                call.ArgumentList.Arguments,
                source
            ),
            ObjectCreationExpressionSyntax { ArgumentList: { } arguments } made when LastName(made.Type) is { } type =>
                new(Constructor, type, made, arguments.Arguments, source),
            PrimaryConstructorBaseTypeSyntax handed when LastName(handed.Type) is { } type => new(
                Constructor,
                type,
                handed,
                handed.ArgumentList.Arguments,
                source
            ),
            ConstructorInitializerSyntax handed
                when (
                    handed.IsKind(SyntaxKind.ThisConstructorInitializer) ? TypeOf(handed)
                    : handed.FirstAncestorOrSelf<TypeDeclarationSyntax>()?.BaseList?.Types.FirstOrDefault()?.Type
                        is { } baseType
                        ? LastName(baseType)
                    : null
                )
                    is { } type => new(Constructor, type, handed, handed.ArgumentList.Arguments, source),
            _ => null,
        };

    private bool Matches(Call call, Site site)
    {
        if (site.Arguments.Count < call.Least || site.Arguments.Count > call.Most)
            return false;
        if (site.Type is not null || call.Method == Constructor)
            return site.Type == call.Type && call.Method == Constructor;
        var invocation = (InvocationExpressionSyntax)site.Node;
        var receiver = (invocation.Expression as MemberAccessExpressionSyntax)?.Expression;
        if (call.Type is null)
            return true;
        if (receiver is null)
            return call.FromWithin && TypeOf(invocation) is { } within && Lineage(within).Contains(call.Type)
                || call is { IsStatic: true, IsPrivate: false } && site.Source.StaticImports.Contains(call.Type);
        // A method of an object counts wherever it is called; a static one only through its own type, a private one
        // only from within.
        var receiverName = LastName(receiver);
        return !call.IsPrivate
            && (
                receiverName == call.Type
                || (!call.IsStatic && receiverName is not null && !_members.ContainsKey(receiverName))
            );
    }

    private IEnumerable<Value> Values(ExpressionSyntax expression, Source source, HashSet<SyntaxNode> seen)
    {
        if (!seen.Add(expression))
            return [];
        return expression switch
        {
            LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression) =>
            [
                new Value(literal.Token.ValueText, source.Line(literal), null),
            ],
            InvocationExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.ValueText: "nameof" } } nameOf =>
                [new Value(LastName(nameOf.ArgumentList.Arguments[0].Expression), source.Line(nameOf), null)],
            ParenthesizedExpressionSyntax inner => Values(inner.Expression, source, seen),
            PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.SuppressNullableWarningExpression } inner => Values(
                inner.Operand,
                source,
                seen
            ),
            CastExpressionSyntax cast => Values(cast.Expression, source, seen),
            ConditionalExpressionSyntax choice =>
            [
                .. Values(choice.WhenTrue, source, seen),
                .. Values(choice.WhenFalse, source, seen),
            ],
            BinaryExpressionSyntax { RawKind: (int)SyntaxKind.CoalesceExpression } either =>
            [
                .. Values(either.Left, source, seen),
                .. Values(either.Right, source, seen),
            ],
            SwitchExpressionSyntax choice => choice.Arms.SelectMany(arm => Values(arm.Expression, source, seen)),
            IdentifierNameSyntax name => Named(name, source, seen),
            MemberAccessExpressionSyntax member when LastName(member.Expression) is { } type => Held(
                type,
                member.Name.Identifier.ValueText,
                source,
                seen,
                member
            ),
            // A look-up in a table written in the code gives one of the table's values, or the fallback.
            InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax { Name.Identifier.ValueText: "GetValueOrDefault" } lookUp,
            } call =>
            [
                .. Tables(lookUp.Expression, source, seen),
                .. call
                    .ArgumentList.Arguments.Skip(1)
                    .SelectMany(argument => Values(argument.Expression, source, seen)),
            ],
            ElementAccessExpressionSyntax element => Tables(element.Expression, source, seen),
            _ => [],
        };
    }

    // A parameter of the method that holds the call, one of its locals, or a member of its type.
    private IEnumerable<Value> Named(IdentifierNameSyntax name, Source source, HashSet<SyntaxNode> seen)
    {
        var text = name.Identifier.ValueText;
        var member = name.Ancestors()
            .FirstOrDefault(node =>
                node
                    is BaseMethodDeclarationSyntax
                        or LocalFunctionStatementSyntax
                        or AccessorDeclarationSyntax
                        or PropertyDeclarationSyntax
            );
        if (member is ConstructorDeclarationSyntax constructor && TypeOf(constructor) is { } made)
        {
            if (Parameter(constructor.ParameterList, text) is { } handed)
                return HandedOn(handed, new Call(made, Constructor, handed.Index), name, source);
        }
        if (member is MethodDeclarationSyntax method && TypeOf(method) is { } type)
        {
            if (Parameter(method.ParameterList, text) is { } handed)
                return HandedOn(
                    handed,
                    new Call(
                        type,
                        method.Identifier.ValueText,
                        handed.Index,
                        method.Modifiers.Any(SyntaxKind.StaticKeyword),
                        !method.Modifiers.Any(modifier =>
                            modifier.Kind()
                                is SyntaxKind.PublicKeyword
                                    or SyntaxKind.InternalKeyword
                                    or SyntaxKind.ProtectedKeyword
                        )
                    ),
                    name,
                    source
                );
        }
        if (member is not null)
        {
            var assigned = Assigned(member, text).ToList();
            if (assigned.Count > 0)
                return assigned.SelectMany(value => Values(value, source, seen));
            if (Loop(member, text) is { } loop)
                return Items(loop, source, seen);
            if (
                member
                    .DescendantNodes()
                    .OfType<ParameterSyntax>()
                    .Any(parameter => parameter.Identifier.ValueText == text)
            )
                return [];
        }
        if (name.FirstAncestorOrSelf<TypeDeclarationSyntax>() is not { } within)
            return [];
        var held = Held(within.Identifier.ValueText, text, source, seen, name).ToList();
        if (held.Count > 0)
            return held;
        // A primary constructor's parameter, which the type's members read as they would a field.
        return Parameter(within.ParameterList, text) is { } primary
            ? HandedOn(primary, new Call(within.Identifier.ValueText, Constructor, primary.Index), name, source)
            : [];
    }

    // A parameter that takes a text makes its method a call that names something, for as many arguments as it takes.
    private static IEnumerable<Value> HandedOn(Handed parameter, Call call, SyntaxNode at, Source source) =>
        parameter.TakesText
            ? [new Value(null, source.Line(at), call with { Least = parameter.Least, Most = parameter.Most })]
            : [];

    private static Handed? Parameter(ParameterListSyntax? list, string name)
    {
        var parameters = list?.Parameters ?? [];
        var index = parameters.IndexOf(parameter => parameter.Identifier.ValueText == name);
        if (index < 0)
            return null;
        var type = parameters[index].Type;
        var takesText =
            type is PredefinedTypeSyntax { Keyword.RawKind: (int)SyntaxKind.StringKeyword }
            || type
                is NullableTypeSyntax
                {
                    ElementType: PredefinedTypeSyntax { Keyword.RawKind: (int)SyntaxKind.StringKeyword }
                };
        var least = parameters.Count(parameter =>
            parameter.Default is null && !parameter.Modifiers.Any(SyntaxKind.ParamsKeyword)
        );
        var most = parameters.Any(parameter => parameter.Modifiers.Any(SyntaxKind.ParamsKeyword))
            ? int.MaxValue
            : parameters.Count;
        return new Handed(index, takesText, least, most);
    }

    private sealed record Handed(int Index, bool TakesText, int Least, int Most);

    // The loop that declares the variable, on its own or as a part of what it takes apart.
    private static CommonForEachStatementSyntax? Loop(SyntaxNode member, string variable) =>
        member
            .DescendantNodes()
            .OfType<CommonForEachStatementSyntax>()
            .FirstOrDefault(loop =>
                loop switch
                {
                    ForEachStatementSyntax single => single.Identifier.ValueText == variable,
                    ForEachVariableStatementSyntax parts => parts
                        .Variable.DescendantNodes()
                        .OfType<SingleVariableDesignationSyntax>()
                        .Any(part => part.Identifier.ValueText == variable),
                    _ => false,
                }
            );

    // What a loop over a method of the type's own may take: the names spelt out in that method, and in every override.
    private IEnumerable<Value> Items(CommonForEachStatementSyntax loop, Source source, HashSet<SyntaxNode> seen)
    {
        if (TypeOf(loop) is not { } type)
            return [];
        var kin = Lineage(type).Concat(_bases.Keys.Where(other => Lineage(other).Contains(type))).ToHashSet();
        IEnumerable<SyntaxNode> bodies = loop.Expression switch
        {
            InvocationExpressionSyntax { Expression: SimpleNameSyntax method } => kin.SelectMany(owner =>
                _methods.GetValueOrDefault((owner, method.Identifier.ValueText)) ?? []
            ),
            IdentifierNameSyntax member => kin.SelectMany(owner =>
                _members.GetValueOrDefault(owner)?.GetValueOrDefault(member.Identifier.ValueText) ?? []
            ),
            _ => [],
        };
        return from body in bodies
            from leaf in body.DescendantNodesAndSelf().OfType<ExpressionSyntax>()
            where
                leaf is LiteralExpressionSyntax
                || leaf is MemberAccessExpressionSyntax && leaf.Parent is not MemberAccessExpressionSyntax
            from value in Values(leaf, SourceOf(leaf), seen)
            where value.Name is not null
            select value;
    }

    // What a local is given where it is declared and wherever it is set.
    private static IEnumerable<ExpressionSyntax> Assigned(SyntaxNode member, string local)
    {
        foreach (var node in member.DescendantNodes())
        {
            if (
                node is VariableDeclaratorSyntax declarator
                && declarator.Identifier.ValueText == local
                && declarator.Initializer is { } initial
            )
                yield return initial.Value;
            else if (
                node
                    is AssignmentExpressionSyntax
                    {
                        RawKind: (int)SyntaxKind.SimpleAssignmentExpression,
                        Left: IdentifierNameSyntax left
                    } assignment
                && left.Identifier.ValueText == local
            )
                yield return assignment.Right;
        }
    }

    // What a member of the type (or of a type it derives from) holds, when the code writes it there.
    private IEnumerable<Value> Held(string type, string name, Source source, HashSet<SyntaxNode> seen, SyntaxNode at)
    {
        foreach (var owner in Lineage(type))
            if (_members.TryGetValue(owner, out var members) && members.TryGetValue(name, out var values))
                return values.SelectMany(value => Values(value, SourceOf(value), seen));
        return [];
    }

    private IEnumerable<Value> Tables(ExpressionSyntax table, Source source, HashSet<SyntaxNode> seen)
    {
        var (type, name) = table switch
        {
            IdentifierNameSyntax identifier => (TypeOf(identifier), identifier.Identifier.ValueText),
            MemberAccessExpressionSyntax member => (LastName(member.Expression), member.Name.Identifier.ValueText),
            _ => (null, null),
        };
        if (type is null || name is null)
            return [];
        foreach (var owner in Lineage(type))
            if (_members.TryGetValue(owner, out var members) && members.TryGetValue(name, out var values))
                return values.SelectMany(value => Entries(value, seen));
        return [];
    }

    // The values of a table: a dictionary's values, a list's items.
    private IEnumerable<Value> Entries(ExpressionSyntax table, HashSet<SyntaxNode> seen)
    {
        var source = SourceOf(table);
        // A table made and then frozen, or otherwise turned, is read where it is made.
        if (table is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax made })
            return Entries(made.Expression, seen);
        var initializer = (table as BaseObjectCreationExpressionSyntax)?.Initializer;
        if (table is CollectionExpressionSyntax collection)
            return collection
                .Elements.OfType<ExpressionElementSyntax>()
                .SelectMany(item => Values(item.Expression, source, seen));
        if (initializer is null)
            return [];
        return initializer.Expressions.SelectMany(entry =>
            entry switch
            {
                AssignmentExpressionSyntax { Left: ImplicitElementAccessSyntax } pair => Values(
                    pair.Right,
                    source,
                    seen
                ),
                InitializerExpressionSyntax { RawKind: (int)SyntaxKind.ComplexElementInitializerExpression } pair =>
                    Values(pair.Expressions[^1], source, seen),
                _ => Values(entry, source, seen),
            }
        );
    }

    private IEnumerable<string> Lineage(string type)
    {
        HashSet<string> seen = [];
        Queue<string> next = new([type]);
        while (next.TryDequeue(out var at))
        {
            if (!seen.Add(at))
                continue;
            yield return at;
            if (_bases.TryGetValue(at, out var bases))
                foreach (var @base in bases)
                    next.Enqueue(@base);
        }
    }

    private void Index(TypeDeclarationSyntax type)
    {
        var name = type.Identifier.ValueText;
        var members = _members.TryGetValue(name, out var had) ? had : _members[name] = [];
        var bases = _bases.TryGetValue(name, out var known) ? known : _bases[name] = [];
        foreach (var @base in type.BaseList?.Types ?? [])
            if (LastName(@base.Type) is { } baseName)
                bases.Add(baseName);
        foreach (var member in type.Members)
        {
            switch (member)
            {
                case MethodDeclarationSyntax method:
                    var key = (name, method.Identifier.ValueText);
                    if (!_methods.TryGetValue(key, out var bodies))
                        _methods[key] = bodies = [];
                    bodies.Add(method);
                    break;
                // A field that the code may set again holds whatever it was last given, not its first value.
                case FieldDeclarationSyntax field
                    when field.Modifiers.Any(SyntaxKind.ConstKeyword)
                        || field.Modifiers.Any(SyntaxKind.ReadOnlyKeyword):
                    foreach (var variable in field.Declaration.Variables)
                        if (variable.Initializer is { } initial)
                            Add(members, variable.Identifier.ValueText, initial.Value);
                    break;
                // What a constructor sets a member to counts as what the member holds.
                case ConstructorDeclarationSyntax constructor:
                    foreach (var assignment in constructor.DescendantNodes().OfType<AssignmentExpressionSyntax>())
                        if (
                            assignment.IsKind(SyntaxKind.SimpleAssignmentExpression)
                            && LastName(assignment.Left) is { } set
                            && assignment.Left
                                is IdentifierNameSyntax
                                    or MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax }
                        )
                            Add(members, set, assignment.Right);
                    break;
                case PropertyDeclarationSyntax property:
                    if (property.ExpressionBody?.Expression is { } body)
                        Add(members, property.Identifier.ValueText, body);
                    else if (
                        property.Initializer?.Value is { } value
                        && property.AccessorList?.Accessors.All(accessor =>
                            accessor.IsKind(SyntaxKind.GetAccessorDeclaration)
                        ) == true
                    )
                        Add(members, property.Identifier.ValueText, value);
                    else if (
                        property
                            .AccessorList?.Accessors.FirstOrDefault(accessor =>
                                accessor.IsKind(SyntaxKind.GetAccessorDeclaration)
                            )
                            ?.ExpressionBody?.Expression is
                        { } got
                    )
                        Add(members, property.Identifier.ValueText, got);
                    break;
            }
        }
    }

    private static void Add(Dictionary<string, List<ExpressionSyntax>> members, string name, ExpressionSyntax value)
    {
        if (!members.TryGetValue(name, out var values))
            members[name] = values = [];
        values.Add(value);
    }

    private Source SourceOf(SyntaxNode node) => _byTree[node.SyntaxTree];

    private static string? TypeOf(SyntaxNode node) =>
        node.AncestorsAndSelf().OfType<TypeDeclarationSyntax>().FirstOrDefault()?.Identifier.ValueText;

    private static string? LastName(SyntaxNode node) =>
        node switch
        {
            SimpleNameSyntax simple => simple.Identifier.ValueText,
            QualifiedNameSyntax qualified => qualified.Right.Identifier.ValueText,
            MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
            AliasQualifiedNameSyntax alias => alias.Name.Identifier.ValueText,
            _ => null,
        };

    private const string Constructor = ".ctor";

    // Where a method or constructor is called, and with what.
    private sealed record Site(
        string Method,
        string? Type,
        SyntaxNode Node,
        SeparatedSyntaxList<ArgumentSyntax> Arguments,
        Source Source
    );

    private sealed record Source(string File, SyntaxNode Root)
    {
        /// <summary>The types whose static members the file calls by their names alone.</summary>
        public HashSet<string> StaticImports { get; } =
        [
            .. Root.DescendantNodes()
                .OfType<UsingDirectiveSyntax>()
                .Where(directive => directive.StaticKeyword.IsKind(SyntaxKind.StaticKeyword))
                .Select(directive => LastName(directive.NamespaceOrType!))
                .OfType<string>(),
        ];

        public SourceLine Line(SyntaxNode node) =>
            new(File, node.SyntaxTree.GetLineSpan(node.Span).StartLinePosition.Line + 1);
    }

    // A name found, or a parameter that hands what it is given on to the call.
    private sealed record Value(string? Name, SourceLine Where, Call? Parameter);
}

/// <summary>
/// A call whose argument at <paramref name="Argument"/> names something: a method of that name on the type (any
/// type when null), called through the type or from within it, or on any object unless it is static; a private one
/// only from within; and from within only when <paramref name="FromWithin"/>; with from <paramref name="Least"/> to
/// <paramref name="Most"/> arguments.
/// </summary>
public sealed record Call(
    string? Type,
    string Method,
    int Argument,
    bool IsStatic = true,
    bool IsPrivate = false,
    bool FromWithin = true,
    int Least = 0,
    int Most = int.MaxValue
);

/// <summary>A name that the code hands to a call: where it is written, and the line of the call.</summary>
public sealed record CodeName(string Name, SourceLine Where, SourceLine Use);
