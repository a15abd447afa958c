using FrameWork.Data;
using Framework.ResKit;
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The week's guild chest: the guild's contribution towards the next one, the members who gave most, the time
/// left in the week, and the opening of a chest that the guild has earned.
/// </summary>
public sealed class ChestContent : GuildContentBase
{
    /// <summary>The last of the week's chests, which a guild past every mark shows.</summary>
    public const int LastChest = 4;

    public const string OpenEffect = "Effect/Baoxiang";
    public const string OpenSound = "kaixiang";

    public UIBtnBase TipBtn = null!,
        ChestBtn = null!;
    public Image progressIma = null!,
        boxIma = null!;
    public TextLabel progressText = null!,
        boxTip = null!,
        time = null!;
    public InfiniteListScrollRect PlayersList = null!;

    [RuntimeOnly]
    public List<GuildPlayersInfo> players = [];
    public int currentChestCon;
    public int id = 1;
    public float timer;

    protected override void Created()
    {
        TipBtn.AddListener(OnTipBtnEvent);
        ChestBtn.AddListener(OnChestBtnEvent);
    }

    public override void RegisterEvent()
    {
        UnregisterEvent();
        EventCenter.Register(ConstKey.Event_SearchGuildInfo, RefreshUI);
        EventCenter.Register<int>(ConstKey.Event_GuildChestReward, GetRewardBox);
        GamePlay.Instance.OnGameUpdate += RefreshTime;
    }

    public override void UnregisterEvent()
    {
        PlayersList.ClearAndDestoryData();
        EventCenter.Unregister(ConstKey.Event_SearchGuildInfo, RefreshUI);
        EventCenter.Unregister<int>(ConstKey.Event_GuildChestReward, GetRewardBox);
        GamePlay.Instance.OnGameUpdate -= RefreshTime;
    }

    public void RefreshUI()
    {
        var contribution = GuildSystem.Instance.mySelfGuild.guildContribution;
        var chests = Table<UnionChestData>();
        if (chests.Where(row => row.UnionChestScore > contribution) is { } next)
        {
            currentChestCon = next.UnionChestScore;
            progressText.Text = contribution + "/" + next.UnionChestScore;
            progressIma.FillAmount = contribution / (float)next.UnionChestScore;
        }
        else
        {
            currentChestCon = chests.Where(row => row.ID == LastChest)?.UnionChestScore ?? 0;
            progressText.Text = Text("ActivityReward22");
            progressIma.FillAmount = 1;
        }
        PlayersList.ClearAndDestoryData();
        PlayersList.VerticalPosition = 1;
        players = GuildSystem.Instance.GetChestList();
        var place = 1;
        foreach (var player in players)
            PlayersList.AddData(new GuildCellInfiniteData(player, place++));
        RefreshChest();
    }

    public void RefreshChest()
    {
        if (
            currentChestCon != 0
            && Table<UnionChestData>().Where(row => row.UnionChestScore == currentChestCon) is { } row
        )
            id = row.ID;
        GuildLooks.Show(boxIma, string.Format(Util.Culture, "UI/Guild/GH_box{0}", id));
        boxTip.Text = Text("guild079", currentChestCon);
    }

    public void RefreshTime()
    {
        timer += Time.Delta;
        if (timer < 1)
            return;
        timer = 0;
        // The server's end, a local time, as the instant it falls on: a night of summer time before it is counted.
        var left = Countdown.SecondsTo(TimeUtil.AsUtc(GuildSystem.Instance.canGetRewardTime), TimeUtil.GetUtcTimeNow());
        time.Text = Util.formatDateTimeDayToSec(left);
    }

    /// <summary>Plays the opening of the chest of that number over the tab; its rewards follow once it has played.</summary>
    public void GetRewardBox(int chest)
    {
        if (LiveResMgr.Instance.LoadAssetsIgnoreRelease<Template>(OpenEffect) is not { } effect)
            return;
        var box = effect.Instantiate(Owner.Transform);
        box.Get<GuildChestEffect>()?.ShowBox(chest);
        box.Destroy(GuildSystem.ChestPresentation);
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, OpenSound);
    }

    public void OnChestBtnEvent() => Windows.PopupWin(WinName.ChestTipsPopUI, OpenFlag.Ignore, "isguild", id);

    public void OnTipBtnEvent() => Windows.PopupWin(WinName.GuildPopUI, OpenFlag.Ignore, "guildBox");
}
