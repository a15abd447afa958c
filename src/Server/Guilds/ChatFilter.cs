using System.Reflection;

namespace Windage.Server.Guilds;

/// <summary>
/// The words that names and mottos may not hold and that chat stars out: the game's own list, built in. It is looked
/// for in a text's folded form (<see cref="PlayerText.Folded"/>), which is in small letters.
/// </summary>
internal static class ChatFilter
{
    private static readonly string[] Words = Load();

    public static bool Holds(string folded)
    {
        foreach (var word in Words)
            if (folded.Contains(word, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>Where each word of the list stands in the folded text, and how long it is.</summary>
    public static IEnumerable<(int At, int Length)> Find(string folded)
    {
        foreach (var word in Words)
            for (
                var at = folded.IndexOf(word, StringComparison.Ordinal);
                at >= 0;
                at = folded.IndexOf(word, at + word.Length, StringComparison.Ordinal)
            )
                yield return (at, word.Length);
    }

    private static string[] Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Windage.Server.words.txt");
        if (stream is null)
            return [];
        using var reader = new StreamReader(stream);
        return
        [
            .. reader
                .ReadToEnd()
                .Split('\n')
                .Select(line => line.Trim().ToLowerInvariant())
                .Where(line => line.Length > 0 && !line.StartsWith('#')),
        ];
    }
}
