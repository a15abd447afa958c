using FrameWork.Data;
using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The pictures and figures that several guild windows show alike.</summary>
public static class GuildLooks
{
    public const string EmblemFolder = "UI/Guild/";
    public const string PortraitFolder = "UI/Jibie/";
    public const string DefaultPortrait = "touxiang_5";

    private static readonly string[] Medals = ["YI_icon", "ER_icon", "SAN_icon"];

    public static UnionAvatarData? Emblem(int icon) => Table<UnionAvatarData>().Where(row => row.ID == icon);

    public static UnionAvatarData? Emblem(string picture) =>
        Table<UnionAvatarData>().Where(row => row.picture == picture);

    public static UnionData? Level(int level) => Table<UnionData>().Where(row => row.ID == level);

    /// <summary>The members a guild of the level holds; a level the tables lack holds as many as the highest.</summary>
    public static int Population(int level) =>
        Level(level)?.UnionPopulation ?? Table<UnionData>().tableList.LastOrDefault()?.UnionPopulation ?? 0;

    public static void ShowEmblem(Image image, int icon) => Show(image, EmblemFolder + (Emblem(icon)?.picture ?? ""));

    public static void ShowPortrait(Image image, string? icon) =>
        Show(image, PortraitFolder + (string.IsNullOrEmpty(icon) ? DefaultPortrait : icon));

    public static void ShowMedal(Image image, int place) => Show(image, "UI/Rank/" + Medals[place - 1]);

    /// <summary>Loads a picture into an image; a missing one leaves the image as it was.</summary>
    public static void Show(Image image, string path)
    {
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path) is { } sprite)
            image.Sprite = sprite;
    }

    /// <summary>
    /// The guild's development towards its next level on a bar and a text; at the top level the bar measures the
    /// last level's mark, and full it reads "all unlocked". The fill takes its share of its own track, however wide a
    /// window makes that, and never runs past its end.
    /// </summary>
    public static void ShowProgress(GuildInfo guild, UIRect bar, TextLabel text)
    {
        var goal = (Level(guild.level + 1) ?? Level(guild.level))?.UnionExp ?? 0;
        var full = guild.guildDevelopment >= goal;
        Fill(bar, full ? 1 : guild.guildDevelopment / (float)goal);
        text.Text = full ? Text("ActivityReward22") : guild.guildDevelopment + "/" + goal;
    }

    private static void Fill(UIRect bar, float share)
    {
        (bar.AnchorMin, bar.AnchorMax) = (Vector2.Zero, new(Math.Clamp(share, 0, 1), 1));
        (bar.SizeDelta, bar.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
    }

    public static string TypeText(int type) => Text(type == 0 ? "guild032" : "guild033");

    /// <summary>A guild's level as the language writes a level: "Level 10", "Stufe 10".</summary>
    public static string LevelText(int level) => Text("mp5", level);
}
