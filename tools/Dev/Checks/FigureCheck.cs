using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Windage.Dev.Checks;

/// <summary>
/// A figure that the game's code writes with a decimal or group mark and names no conventions ("6.7" from
/// <c>ring.ToString("#0.0")</c>, <c>$"{speed:0.00}"</c>) takes the game's own, which are English's, in every language:
/// "Anneau 6.7" in French; so does one that a label shows in the invariant conventions. Such a figure is written either for the player, in the conventions that
/// <c>LanguageController.Shown</c> gives, or for a file or a peer, in <c>Util.Culture</c>, and says which. What only
/// the log reads is free.
/// </summary>
public sealed partial class FigureCheck : IContentCheck
{
    /// <summary>What <see cref="BareFigures"/> gives for a label's figure written in the invariant conventions.</summary>
    public const string Invariant = "InvariantCulture";

    public void Run(CheckContext check)
    {
        foreach (var (where, format) in BareFigures(check.Code))
            check.Report(
                where,
                format == Invariant
                    ? "a label's figure is written in the invariant conventions: a player of any language would read English's marks; pass LanguageController.Instance.Shown"
                    : $"the figure format \"{format}\" names no conventions: a player of any language would read English's marks; pass LanguageController.Instance.Shown, or Util.Culture where a file or a peer reads it"
            );
    }

    /// <summary>Where the code formats a figure with marks that depend on the conventions, naming none.</summary>
    public static IEnumerable<(SourceLine Where, string Format)> BareFigures(CodeNames code)
    {
        foreach (var (file, root) in code.Files)
        foreach (var node in root.DescendantNodes())
        {
            var format = node switch
            {
                // x.ToString("0.0"), with no second argument.
                InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax { Name.Identifier.ValueText: "ToString" },
                    ArgumentList.Arguments: [{ Expression: LiteralExpressionSyntax literal }],
                } when literal.IsKind(SyntaxKind.StringLiteralExpression) && IsMarked(literal.Token.ValueText) =>
                    literal.Token.ValueText,
                // $"{x:0.0}", which takes the current conventions.
                InterpolationSyntax { FormatClause: { } clause }
                    when IsMarked(clause.FormatStringToken.ValueText)
                        && !HasProvider(node.FirstAncestorOrSelf<InterpolatedStringExpressionSyntax>()!) => clause
                    .FormatStringToken
                    .ValueText,
                // string.Format("{0:0.0}", x), with no conventions before the layout.
                InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax
                    {
                        Expression: var type,
                        Name.Identifier.ValueText: "Format",
                    },
                    ArgumentList.Arguments: [{ Expression: LiteralExpressionSyntax layout }, ..],
                }
                    when type.ToString() is "string" or "String"
                        && layout.IsKind(SyntaxKind.StringLiteralExpression)
                        && FormatInLayout(layout.Token.ValueText) is { } inner => inner,
                // label.Text = "X" + k.ToString(CultureInfo.InvariantCulture): English's marks, named outright.
                InvocationExpressionSyntax
                {
                    Expression: MemberAccessExpressionSyntax { Name.Identifier.ValueText: "ToString" },
                    ArgumentList.Arguments: [.., { Expression: var provider }],
                }
                    when provider.ToString().EndsWith("InvariantCulture", StringComparison.Ordinal)
                        && ShownOnALabel(node) => Invariant,
                _ => null,
            };
            if (format is not null && !OnlyLogged(node))
                yield return (
                    new SourceLine(file, node.SyntaxTree.GetLineSpan(node.Span).StartLinePosition.Line + 1),
                    format
                );
        }
    }

    // A custom format with a decimal point or a group mark, or a standard one that writes them (F1, N0, P2, C, E, G).
    private static bool IsMarked(string format) => Marked().IsMatch(format);

    private static string? FormatInLayout(string layout)
    {
        foreach (Match hole in Hole().Matches(layout))
            if (IsMarked(hole.Groups[1].Value))
                return hole.Groups[1].Value;
        return null;
    }

    // string.Create(culture, $"...") and FormattableString.Invariant($"...") name their conventions.
    private static bool HasProvider(InterpolatedStringExpressionSyntax text) =>
        text.Parent is ArgumentSyntax { Parent: ArgumentListSyntax { Parent: InvocationExpressionSyntax call } }
        && call.Expression is MemberAccessExpressionSyntax { Name.Identifier.ValueText: "Create" or "Invariant" };

    // Written to a label's text, which a player reads.
    private static bool ShownOnALabel(SyntaxNode node) =>
        node.Ancestors().OfType<AssignmentExpressionSyntax>().FirstOrDefault()?.Left
            is MemberAccessExpressionSyntax { Name.Identifier.ValueText: "Text" };

    // The log is read by developers, in the game's own conventions.
    private static bool OnlyLogged(SyntaxNode node) =>
        node.Ancestors()
            .OfType<InvocationExpressionSyntax>()
            .Any(call =>
                call.Expression is MemberAccessExpressionSyntax { Expression: var target }
                && LastName(target) is "Log" or "GameDebug"
            );

    private static string? LastName(ExpressionSyntax expression) =>
        expression switch
        {
            IdentifierNameSyntax name => name.Identifier.ValueText,
            MemberAccessExpressionSyntax member => member.Name.Identifier.ValueText,
            _ => null,
        };

    [GeneratedRegex(@"^(?:[#0]*[.,][#0.,]*(?:%|‰)?|[#0]+%|[FfNnPpCcEe]\d{1,2})$")]
    private static partial Regex Marked();

    [GeneratedRegex(@"(?<!\{)\{\d+(?:,-?\d+)?:([^}]*)\}")]
    private static partial Regex Hole();
}
