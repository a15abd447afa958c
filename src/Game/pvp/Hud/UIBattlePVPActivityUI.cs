/*
 * Shows the current arena activity and keeps its score and power up to date through events.
 * Refresh drops the old subscriptions, looks up the activity, and either hides the panel or
 * subscribes and draws the score, name and power once. The player's death and revival move the
 * panel between two places. OnCloseComplete unsubscribes again, so every Refresh that subscribes
 * is paired with a release.
 */
using System.Globalization;

namespace FrameWork;

/// <summary>The running challenge: its name and icon, the points earned in this match and the power multiplier.</summary>
public sealed class UIBattlePVPActivityUI : UIViewPartBase
{
    public const float SpecialPowerValue = 3;
    public const float SpecialPowerValueMax = 5;

    private static readonly Vector2 AlivePlace = new(-240, 74.4f);
    private const float DeadHeight = 118;

    public SceneObject content = null!;
    public TextLabel scoreText = null!,
        powerValueText = null!,
        activityNameText = null!;
    public Image powerProgressImage = null!;
    public Image? activityIcon;
    public SceneObject? specialEffect,
        specialEffectMax;

    [RuntimeOnly]
    public ActivityBase? currentActivity;

    private static Role? PlayerRole => Player.player.role;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        content.Rect()!.AnchoredPosition = AlivePlace;
        // Must come before currentActivity is replaced, because Listen unsubscribes from whichever
        // activity that field holds.
        Listen(false);
        currentActivity =
            BattleController.Instance.CurrentBattleType != BattleType.PVE
                ? BattleController.Instance.GetCtrl<BattlePVPActivityController>()?.currrentActivity
                : null;
        if (currentActivity is not { } activity)
        {
            content.SetActive(false);
            return;
        }
        // The panel is hidden once the player's points are full or while the feature is locked,
        // yet the subscriptions and texts below are still set up.
        var info = activity.pvpActivityInfo;
        var full = info.IsPlayerIntegralFull();
        content.SetActive(!full && Player.player.NewPVPActivityUnlock);
        info.isfull = full;
        // Copies the points held at this moment into the activity's info, next to the flag that
        // tells whether they were already full.
        info.playerIntegralInActitvity = info.playerIntegral;
        Listen(true);
        ShowScore();
        ShowName();
        ShowPower();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
    }

    /// <summary>
    /// Removes the handlers before adding them, so calling it twice with true still leaves one of
    /// each; removing a handler that is not there does nothing.
    /// </summary>
    private void Listen(bool on)
    {
        if (currentActivity is { } activity)
        {
            activity.OnScoreChanged -= ShowScore;
            activity.OnPowerChanged -= ShowPower;
            if (on)
            {
                activity.OnScoreChanged += ShowScore;
                activity.OnPowerChanged += ShowPower;
            }
        }
        if (PlayerRole is { } role)
        {
            role.OnIsDeadChanged -= OnIsDeadChanged;
            if (on)
                role.OnIsDeadChanged += OnIsDeadChanged;
        }
    }

    private void ShowScore() => scoreText.Text = (currentActivity?.Score ?? 0).ToString(Util.Culture);

    private void ShowName()
    {
        if (currentActivity?.pvpActivityInfo.data is not { } data)
            return;
        activityNameText.Text = LanguageController.Instance.GetContent(data.describe4);
        // When no sprite loads, the icon keeps the one it had.
        if (
            activityIcon is not null
            && LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>("UI/PVPIcon/" + data.icon) is { } icon
        )
            activityIcon.Sprite = icon;
    }

    private void ShowPower()
    {
        if (currentActivity is not { } activity)
            return;
        var power = activity.CurrentPowerValue;
        powerValueText.Text = "X" + power.ToString("0.0", LanguageController.Instance.Shown);
        // The test avoids dividing by a maximum of zero. With a maximum of 6, a power of 3 fills
        // half the bar and turns on the first effect; from 5 upwards both effects are on.
        powerProgressImage.FillAmount = activity.PowerMaxValue > 0 ? power / activity.PowerMaxValue : 0;
        specialEffect?.SetActive(power >= SpecialPowerValue);
        specialEffectMax?.SetActive(power >= SpecialPowerValueMax);
    }

    // While the player is dead the panel moves to the middle of the screen, above the rebirth countdown.
    private void OnIsDeadChanged(bool dead)
    {
        // The width is cut to a whole number and then halved as an integer: a canvas 1920 wide
        // gives x = -960.
        var width = UICommpont.Instance.UICanvas.Rect.Width;
        content.Rect()!.AnchoredPosition = dead ? new Vector2(-(int)width / 2, DeadHeight) : new Vector2(-240, 74);
    }
}
