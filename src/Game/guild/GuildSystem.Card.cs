using Windage.Routes;

namespace FrameWork;

// The card that the server keeps of each member, and the progress that other features report.
public sealed partial class GuildSystem
{
    /// <summary>Sends the player's card after a change of name, portrait, equipment or progress; nothing outside a guild.</summary>
    public void PlayerUpdate()
    {
        if (!IsInGuild || !GamePlay.Instance.AllInitComplete)
            return;
        var card = new HttpArgs();
        foreach (var (name, value) in CardFields())
            card.Add(name, value);
        card.Add("chapterRate", ChapterRate());
        GameDebug.Log("更新");
        Send(
            Api.Guild.Player,
            card,
            "更新玩家信息",
            _ => { },
            _ => GameDebug.Log("更新玩家信息失败"),
            _ => GameDebug.Log("更新玩家信息失败")
        );
    }

    /// <summary>Tells the server that the player has opened the next chapter, in a guild or not.</summary>
    public void UnlockChapter()
    {
        var chapter = ChapterController.Instance.GetNearestChapter();
        Send(
            Api.Guild.ChapterNotice,
            new() { { "id", chapter.index }, { "name", chapter.chapterName } },
            "解锁新章节",
            _ => { },
            _ => GameDebug.Log("解锁新章节获取失败"),
            _ => GameDebug.Log("解锁新章节获取失败")
        );
    }

    public void SendPlayerChapter(int chapterid) =>
        Send(
            Api.Guild.ChapterReached,
            new() { { "id", chapterid } },
            "pve解锁战场",
            _ => { },
            _ => GameDebug.Log("pve解锁战场失败"),
            _ => GameDebug.Log("pve解锁战场失败")
        );

    /// <summary>The player as a create request (<paramref name="join"/> false) or a join request names it.</summary>
    private static Dictionary<string, object> PlayerObject(bool join)
    {
        var fields = CardFields();
        var wanted = join
            ? new[]
            {
                "id",
                "name",
                "icon",
                "role",
                "weapon",
                "cup",
                "rank",
                "chapter",
                "rankIcon",
                "rankName",
                "weaponDamage",
                "weaponStrenge",
            }
            : ["id", "name", "icon", "role", "weapon", "cup", "rank", "chapter"];
        var found = fields.ToDictionary(field => field.Name, field => field.Value);
        return wanted.ToDictionary(name => name, name => found[name]);
    }

    private static List<(string Name, object Value)> CardFields()
    {
        var profile = Player.player;
        var rank = RankSystem.Instance.currentRankInfo;
        var weapon = CultivateSystem.Instance.weaponSystem.currentWeapon;
        return
        [
            ("id", OwnId),
            ("name", profile.nickName),
            ("icon", profile.HeadImage),
            ("role", CultivateSystem.Instance.equipmentSystem?.currentRole.roleID ?? 1),
            ("weapon", weapon.weaponID),
            ("cup", profile.cup),
            ("rank", LeaderSystem.Instance.rank),
            ("rankIcon", rank.icon),
            ("rankName", rank.name),
            ("chapter", ChapterController.Instance.GetNearestChapter().chapterID),
            // A fractional damage is rounded to the nearest whole, as the card shows it.
            ("weaponDamage", (int)MathF.Round(weapon.GetDamage())),
            ("weaponStrenge", WeaponStrength(weapon)),
        ];
    }

    /// <summary>How far the weapon is strengthened, 0 to 100, as the player's own card shows it.</summary>
    public static int WeaponStrength(WeaponInfo weapon) =>
        PlayerInfoUI.UpgradePercent(weapon.GetPartInfoNormallevelAdd(), weapon.GetPartInfoBreaklevelProgress());

    private static float ChapterRate()
    {
        var main = ChapterController.Instance.GetNearestChapter().FindMode(ModeType.Main);
        return main is null || main.missionList.Count == 0
            ? 0
            : (float)main.GetCompleteMissionCount() / main.missionList.Count;
    }
}
