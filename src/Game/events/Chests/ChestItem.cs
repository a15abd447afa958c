/*
 * Shows one chest slot and passes the player's clicks on to ChestSystem, which holds the slot's
 * data and changes it. RefreshUI reads the slot anew and RefershState switches the parts of the
 * cell to match its state. While the chest is opening, Settime hangs on GamePlay's frame event;
 * once the time is up it has ChestSystem mark the chest ready and refreshes the cell. After a
 * change to the slot, RefreshUI must run again, since the cell works from its own copy of the
 * state.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The cell of one chest slot in a lobby: what the slot holds, the opening's countdown, and its buttons.</summary>
public sealed class ChestItem : Component
{
    private const string IconFolder = "UI/ChestIcon/";
    private const string OpenEffect = "Effect/Baoxiang2";
    private const string OpenSound = "kaixiang";

    public SceneObject EmptyObj = null!,
        LockedObj = null!;
    public UIBtnBase OpenBtn = null!,
        OpenNowBtn = null!,
        ReceiveBtn = null!;
    public TextLabel time = null!,
        price = null!;
    public Image Icon = null!,
        Icon1 = null!,
        Icon2 = null!;

    /// <summary>The slot's number, set by the window's layout: 1 to 4 in the story lobby, 5 to 8 in the arena's.</summary>
    public int index;
    public ChestState state;
    public MainChestData? chestData;
    public PVEChestData? rewardData;
    /// <summary>
    /// Seconds gathered since the last check of the countdown, not the time that the opening has
    /// left.
    /// </summary>
    public float times;

    // The root whose frames drive the countdown, kept so that the cell can leave it as the game ends.
    private GamePlay? _countingOn;

    private static ChestSystem Chests => ChestSystem.Instance;

    protected override void Created()
    {
        OpenBtn.AddListener(ClickOpenBtnEvent);
        OpenNowBtn.AddListener(ClickOpenNowBtnEvent);
        ReceiveBtn.AddListener(ClickReceiveBtnEvent);
    }

    /// <summary>
    /// Without this the frame event would go on calling Settime on a destroyed cell.
    /// </summary>
    protected override void Destroyed() => StopCounting();

    public void RefreshUI()
    {
        chestData = Chests.GetSlot(index);
        if (chestData is null)
            return;
        state = (ChestState)chestData.ChestState;
        RefershState();
        rewardData = ChestSystem.KindOf(chestData);
        var sprite = rewardData is null
            ? null
            : LiveResMgr.Instance.LoadAssetsIgnoreRelease<Sprite>(IconFolder + rewardData.Icon);
        Icon.Sprite = Icon1.Sprite = Icon2.Sprite = sprite;
    }

    public void RefershState()
    {
        // None leaves the cell as it is, a running countdown included.
        if (state == ChestState.None)
            return;
        EmptyObj.SetActive(state == ChestState.Empty);
        OpenBtn.Owner.SetActive(state == ChestState.CanOpen);
        OpenNowBtn.Owner.SetActive(state == ChestState.WaitOpen);
        ReceiveBtn.Owner.SetActive(state == ChestState.CanReceive);
        LockedObj.SetActive(state == ChestState.Locked);
        if (state == ChestState.WaitOpen)
        {
            // Settime first writes the time after more than a second, so it is also shown at once
            // below.
            StartCounting();
            if (chestData is not null)
                ShowTime(ChestSystem.SecondsLeft(chestData));
        }
        else
            StopCounting();
        if (state == ChestState.CanReceive)
            EventCenter.Dispatch(ConstKey.Event_ChestStateChanged);
    }

    /// <summary>Checks the opening once a second; turns the slot ready when its time is up.</summary>
    public void Settime()
    {
        times += Time.Delta;
        if (times <= 1 || chestData is null)
            return;
        // Dropping the part beyond one second causes no drift, because the time left is worked out
        // from the slot's stored end and not from this sum.
        times = 0;
        var left = ChestSystem.SecondsLeft(chestData);
        if (left > 0)
        {
            ShowTime(left);
            return;
        }
        time.Text = "";
        // FinishOpening stores the ready state and RefreshUI reads it back. Should the slot still
        // be in WaitOpen, that refresh starts the countdown again.
        StopCounting();
        Chests.FinishOpening(chestData);
        RefreshUI();
    }

    public void ShowTime(double seconds)
    {
        time.Text = Util.formatDateTimeWithOutSecond(seconds);
        // A started hour costs a whole one: 3600 seconds are priced as 1 hour, 3601 as 2.
        price.Text = ChestSystem.PriceOf(ChestSystem.HoursLeft(seconds)).ToString();
    }

    /// <summary>
    /// Asks about the slot's whole type, not this slot alone, and a yes also shows the player a
    /// toast.
    /// </summary>
    public bool isHaveOpenning() => chestData is not null && Chests.IsOpening(chestData.Type);

    public void ClickOpenBtnEvent()
    {
        if (chestData is null)
            return;
        Windows.PopupWin(
            WinName.ChestTipsPopUI,
            OpenFlag.Ignore,
            index,
            (Action)StartOpening,
            (Action)ClickReceiveBtnEvent
        );
    }

    public void ClickOpenNowBtnEvent()
    {
        if (chestData is null)
            return;
        // No start action is passed, as this chest is already opening.
        Windows.PopupWin(WinName.ChestTipsPopUI, OpenFlag.Ignore, index, null, (Action)OpenNow);
    }

    public void ClickReceiveBtnEvent()
    {
        RefreshUI();
        if (chestData is null)
            return;
        // The refresh above starts the countdown again for a chest that is taken while still
        // opening.
        StopCounting();
        var quality = chestData.Quality;
        Chests.Receive(chestData);
        GetRewardBox(quality);
        RefreshUI();
    }

    /// <summary>
    /// Plays the opening effect over the windows until the rewards show; a missing effect skips it and its sound,
    /// never the rewards.
    /// </summary>
    public void GetRewardBox(int quality)
    {
        if (LiveResMgr.Instance.LoadAssetsIgnoreRelease<Template>(OpenEffect) is not { } effect)
            return;
        var box = effect.Instantiate(UICommpont.Instance.topParent);
        box.Transform.SetAsLastSibling();
        box.Get<GuildChestEffect>()?.ShowBox(quality);
        // The effect goes after the same delay that Receive waits before it shows the reward tips.
        box.Destroy(ChestSystem.RewardShowDelay);
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, OpenSound);
    }

    private void StartOpening()
    {
        // On a refusal, because the chest is not waiting or another of its type is opening, the
        // pop-up stays open.
        if (chestData is null || !Chests.StartOpening(chestData))
            return;
        RefreshUI();
        Windows.CloseWin(WinName.ChestTipsPopUI);
    }

    private void OpenNow()
    {
        StopCounting();
        ClickReceiveBtnEvent();
    }

    private void StartCounting()
    {
        // Each refresh of an opening chest comes here, and a second subscription would count every
        // frame twice.
        StopCounting();
        _countingOn = GamePlay.Instance;
        _countingOn.OnGameUpdate += Settime;
    }

    private void StopCounting()
    {
        if (_countingOn is null)
            return;
        _countingOn.OnGameUpdate -= Settime;
        _countingOn = null;
    }
}
