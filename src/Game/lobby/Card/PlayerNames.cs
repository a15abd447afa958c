using System.Text;
using System.Text.RegularExpressions;

namespace FrameWork;

/// <summary>What a player may call themselves: stars and emoji never, and at most fifteen by weight.</summary>
public static class PlayerNames
{
    public const int MaxWeight = 15;

    /// <summary>What a focus change leaves of a name that has grown too heavy.</summary>
    public const int KeptOnFocus = 14;

    // Surrogates, private use, unassigned, and the dingbats, each removed in turn.
    private static readonly Regex[] EmojiPatterns =
    [
        new(@"\p{Cs}"),
        new(@"\p{Co}"),
        new(@"\p{Cn}"),
        new(@"[\u2702-\u27B0]"),
    ];

    /// <summary>An ASCII character weighs 1; any other, and a question mark, weighs 2.</summary>
    public static int Weight(string text)
    {
        var weight = 0;
        foreach (var b in Encoding.ASCII.GetBytes(text))
            weight += b == '?' ? 2 : 1;
        return weight;
    }

    public static bool IsValid(string name) => Weight(name) is >= 1 and <= MaxWeight;

    public static string RemoveStars(string text) => text.Replace("*", "");

    public static string FilterEmoji(string text)
    {
        foreach (var pattern in EmojiPatterns)
            text = pattern.Replace(text, "");
        return text;
    }

    /// <summary>The longest start of the text that weighs no more than the limit.</summary>
    public static string Cut(string text, int maxWeight = MaxWeight)
    {
        var weight = 0;
        for (var i = 0; i < text.Length; i++)
        {
            weight += Weight(text[i].ToString());
            if (weight > maxWeight)
                return text[..i];
        }
        return text;
    }

    /// <summary>What the field keeps of each keystroke.</summary>
    public static string WhileTyping(string text) => Cut(FilterEmoji(RemoveStars(text)));

    /// <summary>What the field keeps once editing ends: no stars, and no spaces at either end.</summary>
    public static string WhenEdited(string text) => RemoveStars(text).Trim(' ');
}
