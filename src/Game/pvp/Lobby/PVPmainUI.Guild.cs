/*
 * Draws the guild battle's entry in the arena lobby and lets the player into the battle. Two paths
 * write the same objects: RefreshGuildBattleBtn answers an event and also fills in scores and
 * emblems, while RefreshTimer redraws the clock and the open or closed look as the seconds pass.
 * Both read the battle info that GuildSystem holds, which may be null. A tap goes to
 * OnGuildBattleBtn, which during a battle sends a request; the window itself is opened later, by
 * RefGuildBattleInfo, when the info event comes in.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

// The guild battle's state and way in.
public sealed partial class PVPmainUI
{
    /// <summary>
    /// The picture name is appended directly, so the closing slash must stay.
    /// </summary>
    private const string GuildPictures = "UI/Guild/";

    /// <summary>
    /// The null! merely quiets the compiler: these fields must be assigned before the first refresh
    /// touches them.
    /// </summary>
    public SceneObject startGuild = null!,
        notStartGuild = null!,
        timeIcon = null!;
    public TextLabel downTime = null!;
    public TextLabel mineGuildScore = null!,
        enemyGuildSocre = null!;
    public Image mineGuild = null!,
        enemyGuild = null!;

    /// <summary>
    /// The second and language version last drawn by RefreshTimer. The starting -1 matches no
    /// current second, so the first pass draws.
    /// </summary>
    private (long Second, int Language) _shown = (-1, -1);

    private static GuildSystem Guilds => GuildSystem.Instance;

    /// <summary>
    /// A null or empty guild id counts as having no guild.
    /// </summary>
    private static bool InGuild => !string.IsNullOrEmpty(Guilds.mySelfGuild.id);

    private static GuildBattleInfo? GuildBattle => Guilds.guildBattleInfo;

    /// <summary>
    /// The time left as the guild battle's clock shows it: to a local end from a local now, counted between the instants
    /// they fall on, so that a night of summer time between them is counted.
    /// </summary>
    public static string GuildTimeLeft(DateTime end, DateTime now) =>
        Util.formatDateTimeWithOutSecond(FrameWork.Countdown.SecondsTo(TimeUtil.AsUtc(end), TimeUtil.AsUtc(now)));

    /// <summary>
    /// The counter is zeroed after the call, so whatever the call leaves in requestNum is
    /// overwritten.
    /// </summary>
    private static void RefreshGuildBattleRequest()
    {
        Guilds.GuildBattleInfo(GuildBattleInfoState.Reward);
        Guilds.requestNum = 0;
    }

    /// <summary>
    /// Keep the first two events apart: the first can open windows, the second just redraws the
    /// entry.
    /// </summary>
    private void ListenForGuildBattle()
    {
        _listeners.On(ConstKey.Event_RefGuildBattleInfo, RefGuildBattleInfo);
        _listeners.On(ConstKey.Event_RefGuildBattleInfoBtn, RefreshGuildBattleBtn);
        _listeners.On(ConstKey.Event_PopRewardEndSign, SendGuildBattleReward);
    }

    private void RefreshGuildBattleBtn()
    {
        // A null battle info fails this pattern too, and so gets the closed look below.
        if (
            InGuild
            && GuildBattle is { state: not (GuildBattleServerState.None or GuildBattleServerState.NoBattle) } battle
        )
        {
            timeIcon.SetActive(true);
            downTime.Owner.SetActive(true);
            var running = battle.state == GuildBattleServerState.Battle;
            startGuild.SetActive(running);
            notStartGuild.SetActive(!running);
            // Before the battle runs, scores and emblems keep their last values.
            if (!running)
                return;
            // Blue is treated as the player's own side and red as the opponent's.
            mineGuildScore.Text = battle.blueTeam.guildBattleScore.ToString(Util.Culture);
            enemyGuildSocre.Text = battle.redTeam.guildBattleScore.ToString(Util.Culture);
            ShowEmblem(mineGuild, battle.blueTeam.icon);
            ShowEmblem(enemyGuild, battle.redTeam.icon);
            return;
        }
        startGuild.SetActive(false);
        downTime.Owner.SetActive(false);
        timeIcon.SetActive(false);
        notStartGuild.SetActive(true);
    }

    // Every frame while the lobby is open: the guild battle's clock.
    private void RefreshTimer()
    {
        // Leaves _shown untouched, so the clock can draw as soon as battle info turns up.
        if (GuildBattle is not { } battle || !InGuild)
            return;
        // The clock moves by the second; the texts change no more often.
        var shown = (Util.ConvertDateTimeToUnixTime(true), LanguageController.Instance.Version);
        // The language version is part of the key so that a language change redraws the texts even
        // within the same second.
        if (shown == _shown)
            return;
        _shown = shown;
        var left = GuildTimeLeft(battle.endTime, TimeUtil.GetServerTimeNow());
        switch (battle.state)
        {
            case GuildBattleServerState.Battle:
                timeIcon.SetActive(true);
                downTime.Text = Compose("{0}{1}", Text("GuildWars003"), left);
                downTime.Owner.SetActive(true);
                startGuild.SetActive(true);
                notStartGuild.SetActive(false);
                break;
            case GuildBattleServerState.NoBattle:
                timeIcon.SetActive(false);
                // The label is blanked here, not switched off; the other two branches set the text
                // and switch the label on, since RefreshGuildBattleBtn may have hidden it.
                downTime.Text = "";
                startGuild.SetActive(false);
                notStartGuild.SetActive(true);
                break;
            default:
                startGuild.SetActive(false);
                notStartGuild.SetActive(true);
                timeIcon.SetActive(true);
                downTime.Text = Compose("{0}{1}", Text("GuildWars002"), left);
                downTime.Owner.SetActive(true);
                break;
        }
    }

    private static void OnGuildBattleBtn()
    {
        if (!InGuild)
        {
            Windows.PopupWin(
                WinName.MessageTwoPopUI,
                OpenFlag.Ignore,
                Text("GuildWars004"),
                Text("GuildWars005"),
                null,
                (Action)(() => Windows.OpenWin(WinName.GuildNotJoinUI, OpenFlag.Ignore)),
                Text("GuildWars006")
            );
            return;
        }
        // The ?. turns missing battle info into a null state, which has its own case and message.
        switch (GuildBattle?.state)
        {
            case null:
                Toast(Text("download007"));
                break;
            case GuildBattleServerState.Battle:
                // Goes up before the request is sent; RefGuildBattleInfo takes it down when the
                // info event arrives.
                WaitLoadingTools.Instance.SetActive(true);
                Guilds.GuildBattleInfo(GuildBattleInfoState.OpenBattleUI);
                Guilds.GetGuildBattleRank();
                break;
            case GuildBattleServerState.NoBattle:
                Toast(Text("GuildWars021"));
                break;
            default:
                Toast(Text("GuildWars007"));
                break;
        }
    }

    private static void RefGuildBattleInfo()
    {
        WaitLoadingTools.Hide();
        // The state is checked again because it may have changed between the tap and the reply.
        if (GuildBattle is { state: GuildBattleServerState.Battle })
            Windows.OpenWin(WinName.GuildBattleWindowUI, OpenFlag.Ignore);
        // The guide is queued while the stored flag reads 0, and the flag is set before queuing so
        // that the next event stops here.
        if (Preferences.GetInt(ConstKey.GuildBattleStart) != 0)
            return;
        Preferences.SetInt(ConstKey.GuildBattleStart, 1);
        PopWinCtrl.Instance.PushPopWin(WinName.GuildBattleWindowUI, WinName.GuildGuidePopUI);
    }

    /// <summary>
    /// Queues the reward window if the popGuildBattleReward flag is set, there are rewards to list,
    /// and the battle's rewardid differs from the locally kept one. Equal ids mean that this reward
    /// is not offered again.
    /// </summary>
    private static void SendGuildBattleReward()
    {
        if (
            GamePlay.Instance.popGuildBattleReward
            && GuildBattle is { rewards.Count: > 0 } battle
            && Guilds.mySelfGuildLocal.rewardid != battle.rewardid
        )
            PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.GuildBattleRewardPopUI, battle.rewards);
    }

    /// <summary>
    /// An icon of 0, an id without a row or a picture that fails to load leaves the image's present
    /// sprite in place.
    /// </summary>
    private static void ShowEmblem(Image image, int icon)
    {
        if (icon == 0)
            return;
        var row = DataMgr.Instance.GetSqlService<UnionAvatarData>().Where(avatar => avatar.ID == icon);
        if (
            row is not null
            && LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(GuildPictures + row.picture) is { } sprite
        )
            image.Sprite = sprite;
    }
}
