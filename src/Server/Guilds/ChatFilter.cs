using System.Reflection;

namespace Windage.Server.Guilds;

/// <summary>The words that guild names may not hold and that chat stars out: the game's own list, built in.</summary>
internal static class ChatFilter
{
    private static readonly string[] Words = Load();

    public static bool Holds(string text)
    {
        foreach (var word in Words)
            if (text.Contains(word, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    public static string Mask(string text)
    {
        foreach (var word in Words)
        {
            var at = text.IndexOf(word, StringComparison.OrdinalIgnoreCase);
            while (at >= 0)
            {
                text = string.Concat(text.AsSpan(0, at), new string('*', word.Length), text.AsSpan(at + word.Length));
                at = text.IndexOf(word, at + word.Length, StringComparison.OrdinalIgnoreCase);
            }
        }
        return text;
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
