/*
 * Runs the window before a match in two stages. Refresh fills the level, then takes opponents from
 * PVPMatchSystem's NPCInfos4UI queue into the camp cards or the plain cards, depending on
 * Arena.isCampMode. SetToSetting shows the settings panel alone; SetToTimer swaps it for the cards
 * and the countdown and follows the given Timer through its OnUpdate event. That hook is released
 * when another timer is set or when the window has closed.
 */
namespace FrameWork;

/// <summary>
/// The window before an arena match: the map and the opponents, or both camps, over the fly-over, and then the
/// countdown to the fight.
/// </summary>
public sealed class PVPPrepareUI : UIViewBase
{
    private const float PulseTime = 0.3f;
    private const string TickSound = "Time_end";

    public enum PanelType
    {
        Setting = 0,
        Timer = 1,
    }

    public SceneObject targetContent = null!,
        campTargetContent = null!,
        TimerContent = null!,
        settingContent = null!;
    public List<PVPTargetItem> targetItems = [];
    public List<PVPTargetItem> campTargetItems = [];
    public TextLabel remainTime = null!,
        levelName = null!,
        TeamAText = null!,
        TeamBText = null!;
    public Image levelIcon = null!,
        ZLImage = null!,
        LieYingImage = null!;
    public Sprite? ZLSprite,
        LieYingSprite;
    public Curve animationCurve = Curve.Linear(new Vector2(0, 0), new Vector2(1, 1));

    [RuntimeOnly]
    public Timer? timer;

    /// <summary>
    /// The second last written; -1 stands for none yet, so a new countdown's first second gets
    /// drawn.
    /// </summary>
    private int lastValue = -1;

    private static BattlePVPController Arena => BattlePVPController.Mode;

    /// <summary>
    /// Left empty so that the back key does not close the window before the match.
    /// </summary>
    public override void OnPhysicalBack() { }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var level = Arena.PVPLevel;
        levelIcon.Sprite = level is null ? null : Assets.Find<Sprite>(level.icon);
        levelName.Text = level is null ? "" : LanguageController.Instance.GetContent(level.name);
        var matching = PVPMatchSystem.Instance;
        if (Arena.isCampMode)
        {
            matching.InitCampNpcInfo();
            // Stops one short because the last card is the player's own: of 5 cards, 0 to 3 take
            // queued opponents and 4 the player. An empty queue leaves the remaining cards
            // untouched. The list needs at least one card, since the last is indexed directly.
            for (var i = 0; i < campTargetItems.Count - 1; i++)
                if (matching.NPCInfos4UI.TryDequeue(out var info))
                    campTargetItems[i].Init(info);
            campTargetItems[^1]
                .Init(
                    Assets.Find<Sprite>("UI/jibie/" + Player.player.HeadImage),
                    LanguageController.Instance.GetContent("PVPbattle05")
                );
            (ZLImage.Sprite, LieYingImage.Sprite) = Arena.playerCampZL
                ? (ZLSprite, LieYingSprite)
                : (LieYingSprite, ZLSprite);
            var texts = LanguageController.Instance;
            (TeamAText.Text, TeamBText.Text) = Arena.playerCampZL
                ? (texts.GetContent("TeamWar07"), texts.GetContent("TeamWar06"))
                : (texts.GetContent("TeamWar06"), texts.GetContent("TeamWar07"));
        }
        else
        {
            matching.InitNpcInfo();
            foreach (var item in targetItems)
                if (matching.NPCInfos4UI.TryDequeue(out var info))
                    item.Init(info);
        }
    }

    public void SetToSetting()
    {
        settingContent.SetActive(true);
        targetContent.SetActive(false);
        TimerContent.SetActive(false);
        campTargetContent.SetActive(false);
    }

    public void SetToTimer(Timer timer)
    {
        settingContent.SetActive(false);
        TimerContent.SetActive(true);
        // Must come before the field is replaced, because Unhook detaches from the timer held
        // there; the old timer would otherwise keep driving this window.
        Unhook();
        this.timer = timer;
        // Forgets the last second, so a new timer starting on the same number is still drawn.
        lastValue = -1;
        timer.OnUpdate += OnUpdate;
        campTargetContent.SetActive(Arena.isCampMode);
        targetContent.SetActive(!Arena.isCampMode);
        OnUpdate();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Unhook();
    }

    private void Unhook()
    {
        if (timer is not null)
            timer.OnUpdate -= OnUpdate;
    }

    private void OnUpdate()
    {
        if (timer is null)
            return;
        // Rounding up keeps each number for a full second: 2.1 shows 3, 2.0 shows 2 and 0.4 shows
        // 1. The check below lets the text, pulse and sound happen once per number rather than on
        // every update.
        var shownSecond = (int)MathF.Ceiling(timer.remainTime);
        if (shownSecond == lastValue)
            return;
        remainTime.Text = shownSecond.ToString(Util.Culture);
        lastValue = shownSecond;
        var label = remainTime.Transform;
        // Ends any pulse still going and restores the scale, so that each one starts from normal
        // size.
        label.KillTweens();
        label.LocalScale = Vector3.One;
        label.TweenScale(2, PulseTime).WithEase(animationCurve);
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, TickSound);
    }
}
