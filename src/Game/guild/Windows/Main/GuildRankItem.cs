using InfiniteList;

namespace FrameWork;

/// <summary>
/// A guild of the guild ranking that the season award windows show: place, emblem, name, level and contribution.
/// Its entries are a guild and its place from 0.
/// </summary>
public sealed class GuildRankItem : InfiniteListElement
{
    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];

    public Image rankIma = null!,
        guildHead = null!;
    public TextLabel rank = null!,
        contribution = null!,
        guildName = null!,
        guildlevel = null!;

    /// <summary>The pictures that ranking cells have loaded, shared until the award windows close.</summary>
    private static Dictionary<string, Sprite> spriteDic => Runtime.Get<Kept>().Sprites;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // The ranking lists hand their guilds over as rank-award entries.
        if (data is RankAwardCellInfiniteData { Guild: { } guild, GuildPlace: var place })
            RefMyself(guild, place);
        else if (data is GuildCellInfiniteData { args: [GuildInfo member, int at] })
            RefMyself(member, at);
    }

    public override void OnClearData() { }

    /// <summary>One guild at its place, from 0.</summary>
    public void RefMyself(GuildInfo info, int myRank)
    {
        LoadSprite(GuildLooks.EmblemFolder + (GuildLooks.Emblem(info.icon)?.picture ?? ""), guildHead);
        guildName.ShowWritten(info.name);
        guildlevel.Text = GuildLooks.LevelText(info.level);
        contribution.Text = info.guildContribution.ToString(Util.Culture);
        var medal = myRank is >= 0 and <= 2;
        rankIma.Owner.SetActive(medal);
        rank.Owner.SetActive(!medal);
        rank.Text = (myRank + 1).ToString(Util.Culture);
        if (medal)
            LoadSprite("UI/Rank/" + Medals[myRank], rankIma);
    }

    public static void LoadSprite(string path, Image image)
    {
        if (spriteDic.TryGetValue(path, out var kept))
        {
            image.Sprite = kept;
            return;
        }
        if (LiveResMgr.Instance.LoadAssetsIgnoreRelease<Sprite>(path) is { } sprite)
            image.Sprite = spriteDic[path] = sprite;
    }

    public static void ClearSpriteDic() => spriteDic.Clear();

    // What the ranking cells keep for their game.
    private sealed class Kept
    {
        public Dictionary<string, Sprite> Sprites { get; } = [];
    }
}
