using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Windage.Packer.Texts;

namespace Windage.Dev.Checks;

/// <summary>
/// The server's guild bots write their mottos and chat lines in English, and the game shows the player's language in
/// their place by finding the English text among its own (<c>GuildBotWords</c>): each must be there, word for word, or
/// a player of every other language reads it in English. Their guilds' names are there too, as names that every
/// language keeps, so that they take English's capitals.
/// </summary>
public sealed class GuildBotWordsCheck : IContentCheck
{
    public const string Prefix = "guild.bot.";
    private const string Bots = "src/Server/Guilds/GuildBots.cs";

    public void Run(CheckContext check)
    {
        var path = Path.Combine(check.Root, Bots);
        if (!File.Exists(path))
            return;
        var english = new HashSet<string>(
            TextSheets
                .ReadBook()
                .Texts.Where(text => text.Key.StartsWith(Prefix, StringComparison.Ordinal))
                .Select(text => text.In(FrameWork.LanguageController.SourceLanguage))
        );
        foreach (var (line, words) in Said(File.ReadAllText(path)))
            if (!english.Contains(words))
                check.Report(
                    Bots,
                    line,
                    $"the guild bots say \"{words}\", which no English text of a key {Prefix}* has: a player of another language would read it in English"
                );
    }

    /// <summary>The texts of the bots' guilds' names, mottos and lines in the server's code, with their lines.</summary>
    public static IEnumerable<(int Line, string Words)> Said(string code)
    {
        var root = CSharpSyntaxTree.ParseText(code).GetRoot();
        foreach (var field in root.DescendantNodes().OfType<VariableDeclaratorSyntax>())
            if (field.Identifier.ValueText is "GuildNames" or "Mottos" or "Lines" && field.Initializer is { } values)
                foreach (var literal in values.DescendantNodes().OfType<LiteralExpressionSyntax>())
                    if (literal.IsKind(SyntaxKind.StringLiteralExpression))
                        yield return (
                            literal.SyntaxTree.GetLineSpan(literal.Span).StartLinePosition.Line + 1,
                            literal.Token.ValueText
                        );
    }
}
