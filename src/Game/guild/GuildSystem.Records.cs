namespace FrameWork;

// What the records need of the system: the online text, the member orders, the position names and the word list.
public sealed partial class GuildSystem
{
    /// <summary>The narrowest glyph, in canvas units, that a text box still takes for a character it can show.</summary>
    private const float NarrowestGlyph = 3;

    /// <summary>"Online" within the hour, "today" later the same day, else the date; the first two count as online.</summary>
    public string GetOnlineTime(DateTime time)
    {
        var now = TimeUtil.GetServerTimeNow();
        var hours = (now - time).TotalHours;
        var days = (now.Date - time.Date).TotalDays;
        if (hours > 1 && days > 0)
            return LanguageController.Instance.Day(time);
        onlineCount++;
        return LanguageController.Instance.GetContent(hours <= 1 ? "guild038" : "guild037");
    }

    /// <summary>A new list in the chosen order; equal members keep their order.</summary>
    public List<GuildPlayersInfo> SortMember(List<GuildPlayersInfo> players, int index) =>
        (GuildMemberSort)index switch
        {
            GuildMemberSort.CupUp => [.. players.OrderBy(p => p.cup)],
            GuildMemberSort.CupDown => [.. players.OrderByDescending(p => p.cup)],
            GuildMemberSort.ContributionUp => [.. players.OrderBy(p => p.contribution)],
            GuildMemberSort.ContributionDown => [.. players.OrderByDescending(p => p.contribution)],
            GuildMemberSort.PositionUp => [.. players.OrderBy(p => p.positions)],
            GuildMemberSort.PositionDown => [.. players.OrderByDescending(p => p.positions)],
            GuildMemberSort.OnlineTimeUp => [.. players.OrderBy(p => p.lastLoginTime)],
            GuildMemberSort.OnlineTimeDown => [.. players.OrderByDescending(p => p.lastLoginTime)],
            _ => [.. players.OrderByDescending(p => p.positions).ThenByDescending(p => p.contribution)],
        };

    public string GetPositionsStr(GuildPositions position) =>
        position switch
        {
            GuildPositions.Member => LanguageController.Instance.GetContent("guild052"),
            GuildPositions.Elders => LanguageController.Instance.GetContent("guild106"),
            GuildPositions.VicePresident => LanguageController.Instance.GetContent("guild051"),
            GuildPositions.President => LanguageController.Instance.GetContent("guild050"),
            _ => "",
        };

    public string GetPositionsStr(int position) => GetPositionsStr((GuildPositions)position);

    /// <summary>Reads the words that guild names and chat may not hold.</summary>
    public void GetShieldedWordData()
    {
        nameShieldedWordList = [];
        var text = Assets.Find<TextAsset>("english_dictionary")?.Text ?? "";
        foreach (var line in text.Split('\n'))
            if (line.Trim().ToLowerInvariant() is { Length: > 0 } word && !word.StartsWith('#'))
                nameShieldedWordList.Add(word);
        GameDebug.Log("屏蔽字" + nameShieldedWordList.Count);
    }

    public bool IsContainShieldedWord(string inputText)
    {
        var lower = inputText.ToLowerInvariant();
        GameDebug.Log("输入的名字" + lower);
        foreach (var word in nameShieldedWordList)
            if (lower.Contains(word, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>The text with every shielded word starred out, for the chat.</summary>
    public string MaskShieldedWords(string text)
    {
        foreach (var word in nameShieldedWordList)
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

    /// <summary>Keeps only the characters that the text box's font can draw.</summary>
    public string FilterHasCharacter(TextLabel component)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var rune in component.Text.EnumerateRunes())
        {
            var width = component.WidthOf(rune.Value);
            if (width <= 0)
                GameDebug.Log("不包含编码" + rune);
            else if (width < NarrowestGlyph && !System.Text.Rune.IsWhiteSpace(rune))
                GameDebug.Log("编码为2" + rune);
            else
            {
                GameDebug.Log("包含编码" + rune + width);
                kept.Append(rune.ToString());
            }
        }
        return kept.ToString();
    }
}
