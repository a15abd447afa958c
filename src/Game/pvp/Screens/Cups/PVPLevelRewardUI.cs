using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The arena's cup track: the season's levels side by side, each with its free and pass rewards, scrolled to where the
/// player stands, with buttons that bring that place back into view.
/// </summary>
public sealed class PVPLevelRewardUI : UIViewBase
{
    // The canvas's width, for a view not yet laid out.
    private const float CanvasWidth = 2160;
    private const int RowsBeforeRightJump = 4;

    public SceneObject rowTemplate = null!;
    public Transform content = null!;
    public ScrollView rect = null!;
    public float firstSpecing,
        specing = 300,
        left = 64;
    public int maxItem;

    [RuntimeOnly]
    public CheckPassItem? CurrentCheckPassItem;
    public UIBtnBase leftPosBtn = null!,
        rightPosBtn = null!;
    public SceneObject left_pos_btn = null!,
        pos_btn = null!;
    public TextLabel left_pos_num = null!,
        pos_num = null!;

    private GameObjectPool pool = null!;
    private readonly Listeners _listeners = new();

    public override void OnChildStart()
    {
        base.OnChildStart();
        pool = new GameObjectPool(rowTemplate, content);
        leftPosBtn.AddListener(SetPos);
        rightPosBtn.AddListener(SetPos);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_CheckPass, OnPassChanged);
        _listeners.EveryFrame(ShowJumpButtons);
        RefreshCheckPass(true);
        ShowCups();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        _listeners.Dispose();
        Bar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();

    /// <summary>Builds the track from its last level to its first, and scrolls to where the player stands.</summary>
    public void RefreshCheckPass(bool animate)
    {
        pool.RemoveAll();
        CurrentCheckPassItem = null;
        var rates = CheckPassSystem.Instance.GetRateList();
        maxItem = 1;
        var track = content.Rect();
        track.SizeDelta = track.SizeDelta with { X = 0 };
        for (var i = rates.Count - 1; i >= 0; i--)
        {
            var row = pool.Spawn();
            row.Get<CheckPassItem>()!.Refresh(rates[i], i, this, i == rates.Count - 1, animate);
            var x = i == 0 ? firstSpecing + left : left + specing * i;
            row.Rect().AnchoredPosition = new(x, 0);
        }
        track.SizeDelta = track.SizeDelta with { X = specing * rates.Count + left };
        SetPos();
    }

    /// <summary>Centres the end of the current row's progress line in the view.</summary>
    public void SetPos()
    {
        if (CurrentCheckPassItem is not { } current)
            return;
        var room = content.Rect().SizeDelta.X - ViewWidth;
        if (room <= 0)
            return;
        var end = specing * current.index + left + current.lineLength;
        rect.HorizontalPosition = Math.Clamp((end - ViewWidth / 2) / room, 0, 1);
    }

    // The view is as wide as the window lets it be; the row is centred in what it shows.
    private float ViewWidth => rect.Rect.Width > 0 ? rect.Rect.Width : CanvasWidth;

    public void PopTXZwin() => Windows.PopupWin(WinName.PVPIntroducePremiumPopUI, OpenFlag.Ignore);

    // The jump buttons show while the player's place is out of view to their side.
    private void ShowJumpButtons()
    {
        if (CurrentCheckPassItem is not { } current)
        {
            pos_btn.SetActive(false);
            left_pos_btn.SetActive(false);
            return;
        }
        var room = content.Rect().SizeDelta.X - ViewWidth;
        if (room <= 0)
            return;
        var position = rect.HorizontalPosition;
        var end = specing * current.index + left + current.lineLength;
        pos_btn.SetActive(position <= (end - ViewWidth) / room && current.index > RowsBeforeRightJump);
        left_pos_btn.SetActive(position >= end / room);
    }

    private void OnPassChanged()
    {
        RefreshCheckPass(false);
        ShowCups();
    }

    private void ShowCups() => pos_num.Text = left_pos_num.Text = Profile.cup.ToString(Util.Culture);
}
