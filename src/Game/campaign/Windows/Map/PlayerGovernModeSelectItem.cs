/*
 * Prepares a governed region's tile, though SwitchState switches the tile off whatever the state.
 * SwitchGovernState writes a region's text and pictures and follows its timer, one region at a
 * time; closing or destroying the tile ends that. From its start until its destruction the tile
 * also refreshes on each change of govern state.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A tile for a governed region. It keeps itself hidden: the map shows regions with a plain tile.</summary>
public sealed class PlayerGovernModeSelectItem : PlayModeSelectItem
{
    private const float ScaleSeconds = 0.3f;

    public SceneObject ModeTimerObj = null!,
        Red = null!;
    public Image GovernImage = null!,
        GovernBGImage = null!;
    public Sprite GovernSprite = null!,
        PreRebellionSprite = null!;
    public TextLabel NameText = null!,
        TimerText = null!;

    private GovernInfo? registGovernInfo;

    /// <summary>
    /// Replaces the base version entirely, so here the tile's own transform is tweened, not its
    /// first child.
    /// </summary>
    public override void SwitchState(PlayModeSelectItemState state)
    {
        Owner.SetActive(false);
        currentSelectState = state;
        SelectButton.IsInteractable = state == PlayModeSelectItemState.UnSelect;
        // Once PassGovenMode reaches 1, the selection effect and the scale are left as they are.
        if (Player.player.PassGovenMode >= 1)
            return;
        var isSelected = state == PlayModeSelectItemState.Select;
        SelectTX.SetActive(isSelected);
        // Ends the earlier tween so that two do not drive the same scale.
        tweener?.Kill();
        tweener = Transform.TweenScale(new Vector3(isSelected ? SelectedScale : 1), ScaleSeconds);
    }

    public void SwitchGovernState(GovernInfo region)
    {
        var state = region.playerGovernState;
        // Any state but the two rebellion ones counts as calm, including one added later.
        var isCalm = state is not (PlayerGovernState.PreRebellion or PlayerGovernState.Rebellion);
        NameText.Text = Text(
            isCalm ? "mp42"
            : state == PlayerGovernState.PreRebellion ? "mp43"
            : "mp44"
        );
        GovernImage.Sprite = isCalm ? GovernSprite : PreRebellionSprite;
        GovernBGImage.Sprite = GovernorSprite;
        Red.SetActive(region.chapter.HaveRedTip());

        // Used here to leave the previous region's timer. It must run before the field is
        // overwritten, or the old region would go on writing to this tile.
        OnCloseComplete();
        ModeTimerObj.SetActive(GovernController.Instance.passedFirstGovern);
        if (!ModeTimerObj.ActiveSelf)
            return;
        registGovernInfo = region;
        // Subscribed before UpdateTimer, so that a change raised by that call reaches the text.
        region.onTimerChanged += RefreshTimer;
        region.UpdateTimer();
    }

    /// <summary>
    /// The region stays in the field, and a repeated call does no harm, because removing an absent
    /// handler does nothing.
    /// </summary>
    public override void OnCloseComplete() => registGovernInfo?.onTimerChanged -= RefreshTimer;

    protected override void Started() => EventCenter.Register(ConstKey.Event_GovernStateChanged, OnGovernStateChanged);

    protected override void Destroyed()
    {
        base.Destroyed();
        OnCloseComplete();
        EventCenter.Unregister(ConstKey.Event_GovernStateChanged, OnGovernStateChanged);
    }

    private void OnGovernStateChanged() => Refresh();

    private void RefreshTimer(TimeSpan left) => TimerText.Text = Util.formatDateTime(left.TotalSeconds);
}
