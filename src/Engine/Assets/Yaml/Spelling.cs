/*
 * Builds the message for an unknown name, adding the nearest known name if it is close enough, or
 * else the known names if they are few.
 */
namespace Windage.Engine.Content;

/// <summary>Words the error for a name that is not known, with a guess at what was meant.</summary>
public static class Spelling
{
    private const int MostNamesListed = 24;

    public static string Unknown(string kind, string name, IEnumerable<string> known)
    {
        var names = known.Distinct().ToList();
        var nearest = names.MinBy(candidate => Distance(name, candidate));
        // The allowance grows with length: a name of 4 letters may be 1 edit away, one of 5 may be
        // 2.
        var hint =
            nearest is null ? ""
            : Distance(name, nearest) <= 1 + name.Length / 5 ? $"; did you mean '{nearest}'?"
            : names.Count <= MostNamesListed ? $"; known: {string.Join(", ", names)}"
            : "";
        return $"unknown {kind} '{name}'{hint}";
    }

    /// <summary>
    /// Counts the insertions, deletions and replacements between two words, ignoring case. One row
    /// of the table suffices because diagonal keeps the value about to be overwritten.
    /// </summary>
    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i <= to.Length; i++)
            {
                var replaced = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(to[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
