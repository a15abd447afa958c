/*
 * Refresh uses its first argument to choose one of three content panels: a keyword brings up the
 * guild, arena or story notice, and anything else is read as a slot id that must come with two
 * more arguments, the wait and open-now callbacks. For a slot, ShowSlot looks up the slot and its
 * kind row through ChestSystem and leaves the price in money, which the open-now button later
 * spends. The window draws no rewards itself: it shows the ranges the kind row allows and passes
 * the player's choice to the callbacks.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// What a chest may hold, with the choice to wait for it or open it at once for diamonds. It also tells of a guild
/// chest, a chest won in the arena and the first story chest.
/// </summary>
public sealed class ChestTipsPopUI : PopupView
{
    private const string IconFolder = "UI/ChestIcon/";

    public SceneObject GetContent = null!,
        PVPGetContent = null!,
        RewardContent = null!,
        chest = null!,
        reward = null!,
        weapon = null!;
    public UIBtnBase OKBtn = null!,
        ConfirmBtn = null!,
        CloseBtn = null!,
        WaitOpenBtn = null!,
        OpenNowBtn = null!;
    public TextLabel title = null!,
        cashCount = null!,
        goldCount = null!,
        energyCount = null!,
        weaponName = null!,
        timer = null!,
        price = null!,
        guildpvpGoldCount = null!,
        guildgoldCount = null!;
    public SceneObject cashIcon = null!,
        pvpGoldIcon = null!,
        energyIcon = null!,
        pvpEnergyIcon = null!;
    public Image chestIcon = null!;

    public Action? waitOpenCallback,
        openNowCallback,
        exitCallback;
    /// <summary>
    /// Set only for a slot or an arena win; the guild and story notices leave the values of an
    /// earlier showing in place.
    /// </summary>
    public MainChestData? chestData;
    public PVEChestData? rewardData;
    /// <summary>
    /// ShowSlot derives money, the diamond price, from hour, and the open-now button charges that
    /// same figure, so the two must change together.
    /// </summary>
    public int hour,
        money;

    public override void OnChildStart()
    {
        base.OnChildStart();
        OpenNowBtn.AddListener(OnClickOpenNowButton);
        WaitOpenBtn.AddListener(OnClickWaitOpenButton);
        OKBtn.AddListener(OnClickOKButton);
        ConfirmBtn.AddListener(OnClickOKButton);
        CloseBtn.AddListener(OnClickOKButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // The window is reused, so a case that sets no callback must not inherit one from an
        // earlier showing.
        waitOpenCallback = openNowCallback = exitCallback = null;
        WaitOpenBtn.Owner.SetActive(false);
        // A slot's chest and the guild's list are headed by the title; the notices carry their own headings, and an
        // empty title bar above them would only leave a blank band.
        ShowTitle("");
        switch (TextAt(args, 0))
        {
            case "isguild":
                ShowGuildChest(TextAt(args, 1));
                break;
            case "ispvp":
                ShowWonChest(args.ElementAtOrDefault(1));
                break;
            case "ispve":
                Show(GetContent);
                exitCallback = ActionAt(args, 1);
                break;
            default:
                if (args.Length > 2)
                    ShowSlot(args);
                break;
        }
    }

    public override void OnPhysicalBack() => OnClickOKButton();

    public void OnClickOpenNowButton()
    {
        // Payment comes first: if the diamonds cannot be spent, the window stays open and the
        // callback does not run.
        if (!Profile.diamond.Spend(money))
            return;
        // Held in a local because Refresh clears the field, and the window is closed before the
        // callback runs.
        var open = openNowCallback;
        CloseSelf();
        open?.Invoke();
        EconomyAnalytics.Spent(PurchaseType.Diamond, money, "chest");
    }

    /// <summary>
    /// Unlike the other buttons, this one leaves closing the window to the callback.
    /// </summary>
    public void OnClickWaitOpenButton() => waitOpenCallback?.Invoke();

    public void OnClickOKButton()
    {
        // The field is emptied before the call, so a second press or a back key cannot run the
        // exit twice.
        var exit = exitCallback;
        exitCallback = null;
        exit?.Invoke();
        CloseSelf();
    }

    private void ShowTitle(string text)
    {
        // An empty text hides the label's parent, and with it the whole title bar, not just the
        // words.
        title.Text = text;
        title.Transform.Parent?.Owner.SetActive(text.Length > 0);
    }

    private void ShowSlot(object?[] args)
    {
        Show(RewardContent);
        chestData = ChestSystem.Instance.GetSlot(Convert.ToInt32(args[0]));
        if (chestData is null)
            return;
        var isArena = chestData.Type == ChestSystem.ArenaType;
        energyIcon.SetActive(!isArena);
        cashIcon.SetActive(!isArena);
        pvpEnergyIcon.SetActive(isArena);
        pvpGoldIcon.SetActive(isArena);
        ShowTitle(Compose("{0}{1}", Text("ActivityReward0"), chestData.Quality));
        rewardData = ChestSystem.KindOf(chestData);
        var seconds = rewardData?.Time ?? 0;
        // A start callback means the wait has yet to begin, so the price covers the kind's full
        // time in whole hours: 9000 seconds gives hour 2. Without one, the price follows the time
        // the slot has left, and the wait button stays hidden.
        if (ActionAt(args, 1) is { } start)
        {
            WaitOpenBtn.Owner.SetActive(true);
            waitOpenCallback = start;
            timer.Text = Util.formatDateTimeWithOutSecond(seconds);
            hour = seconds / 3600;
        }
        else
            hour = ChestSystem.HoursLeft(ChestSystem.SecondsLeft(chestData));
        openNowCallback = ActionAt(args, 2);
        money = ChestSystem.PriceOf(hour);
        price.Text = money.ToString();
        RefreshReward();
    }

    private void ShowGuildChest(string id)
    {
        Show(PVPGetContent);
        chest.SetActive(false);
        reward.SetActive(true);
        // With no picture above it, the list is headed by the window's own title, as a slot's chest is.
        ShowTitle(Text("chest.guild"));
        // An id that is no number, or that no row has, ends as an empty reward text, and both
        // counts then read "X 0~".
        var row = int.TryParse(id, out var chestId) ? Table<UnionChestData>().Where(r => r.ID == chestId) : null;
        var parts = (row?.RewardNum ?? "").Split('|');
        // The amounts are the second and fourth pieces between the bars: "1|20|1|500" shows "X
        // 0~20" and "X 0~500".
        guildpvpGoldCount.Text = "X 0~" + parts.ElementAtOrDefault(1);
        guildgoldCount.Text = "X 0~" + parts.ElementAtOrDefault(3);
    }

    private void ShowWonChest(object? slotId)
    {
        Show(PVPGetContent);
        chest.SetActive(true);
        reward.SetActive(false);
        // A missing slot id, slot or kind row each leads to a null rewardData, which clears the
        // picture instead of keeping the last one.
        chestData = slotId is null ? null : ChestSystem.Instance.GetSlot(Convert.ToInt32(slotId));
        rewardData = chestData is null ? null : ChestSystem.KindOf(chestData);
        chestIcon.Sprite = rewardData is null
            ? null
            : LiveResMgr.Instance.LoadAssetsIgnoreRelease<Sprite>(IconFolder + rewardData.Icon);
    }

    private void Show(SceneObject content)
    {
        // Panels are compared by reference, so exactly the one passed in is shown and the others
        // are hidden.
        GetContent.SetActive(content == GetContent);
        PVPGetContent.SetActive(content == PVPGetContent);
        RewardContent.SetActive(content == RewardContent);
    }

    // Of a group that may pay nothing, the smallest amount shown is none.
    private void RefreshReward()
    {
        if (rewardData is not { } kind)
            return;
        // The first group shows its range as listed, while the second and third go through
        // RangeText, which also weighs their chance.
        var (low1, high1) = Range(kind.RewardNum1);
        cashCount.Text = $"X {low1}~{high1}";
        goldCount.Text = RangeText(kind.RewardProbability2, kind.RewardNum2);
        energyCount.Text = RangeText(kind.RewardProbability3, kind.RewardNum3);
        weapon.SetActive(kind.RewardProbability4 > 0);
        weaponName.Text = "X 0~1";
    }

    private static string RangeText(float chance, string entries)
    {
        var (low, high) = Range(entries);
        // A group pays when a roll below 1 is under its chance, so only a chance of 1 or more is
        // sure to pay. For "50_10,50_30", a chance of 0.5 shows "X 0~30" and a chance of 1 shows
        // "X 10~30".
        return chance < 1 ? $"X 0~{high}" : $"X {low}~{high}";
    }

    private static (int Low, int High) Range(string entries)
    {
        var parsed = ChestSystem.ParseEntries(entries);
        // Without this return, an empty list would put the int limits used as starting values on
        // the label.
        if (parsed.Count == 0)
            return (0, 0);
        var (low, high) = (int.MaxValue, int.MinValue);
        foreach (var (_, amount) in parsed)
            (low, high) = (Math.Min(low, amount), Math.Max(high, amount));
        return (low, high);
    }
}
