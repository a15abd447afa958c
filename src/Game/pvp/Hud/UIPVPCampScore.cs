/*
 * Shows both camps' totals in a camp match and hides itself in other battles. Each add-score event
 * leads to OnScore, which reads the totals afresh from BattlePVPValueController, runs the two
 * counters towards them and moves the bar to camp A's share. Refresh unregisters before it
 * registers, and OnCloseComplete unregisters and stops the three tweens.
 */
namespace FrameWork;

/// <summary>A camp match's two scores and the tug-of-war bar between them.</summary>
public sealed class UIPVPCampScore : UIViewPartBase
{
    private const float TweenTime = 0.5f;
    private const float LeastHalf = 50;
    private const float BarSpan = 450;
    private const float BarHeight = 26.3f;

    public SceneObject content = null!;
    public TextLabel AScoreText = null!,
        BScoreText = null!;
    public UIRect AScoreImage = null!,
        BScoreImage = null!;
    public Image? ZLImage,
        LieYingImage;
    public Sprite? ZLSprite,
        LieYingSprite;

    [RuntimeOnly]
    public ScoreTween scoreTweenA = null!,
        scoreTweenB = null!;

    [RuntimeOnly]
    public float progress = 0.5f;

    private Tween? tweener;

    private static BattlePVPController Arena => BattlePVPController.Mode;

    protected override void Created()
    {
        base.Created();
        content.SetActive(true);
        scoreTweenA = new ScoreTween(AScoreText);
        scoreTweenB = new ScoreTween(BScoreText);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        EventCenter.Unregister<AddScoreInfo>(ConstKey.Event_PVP_BattleAddScore, OnScore);
        var camp = BattleController.Instance.CurrentBattleType != BattleType.PVE && Arena.isCampMode;
        content.SetActive(camp);
        if (!camp)
            return;
        EventCenter.Register<AddScoreInfo>(ConstKey.Event_PVP_BattleAddScore, OnScore);
        // Draws the present totals without waiting for an event; null is fine because OnScore does
        // not read its argument.
        OnScore(null);
        // The two emblems trade sprites when the player is not on the ZL side.
        var swapped = !Arena.playerCampZL;
        ZLImage?.Sprite = swapped ? LieYingSprite : ZLSprite;
        LieYingImage?.Sprite = swapped ? ZLSprite : LieYingSprite;
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        EventCenter.Unregister<AddScoreInfo>(ConstKey.Event_PVP_BattleAddScore, OnScore);
        tweener?.Kill();
        scoreTweenA.Kill();
        scoreTweenB.Kill();
    }

    private void OnScore(AddScoreInfo? record)
    {
        if (BattleController.Instance.GetCtrl<BattlePVPValueController>() is not { } scores)
            return;
        var (a, b) = (scores.GetCampScore(PVPCamp.A), scores.GetCampScore(PVPCamp.B));
        scoreTweenA.To(a);
        scoreTweenB.To(b);
        // The cast keeps the division from being done in integers. Scores of 30 and 10 give 0.75,
        // and 0 to 0 gives an even 0.5 instead of dividing by zero.
        var share = a + b == 0 ? 0.5f : (float)a / (a + b);
        tweener?.Kill();
        // Starts from progress, which SetBar updates at each step, so a score that arrives
        // mid-move carries on from where the bar stands.
        tweener = Tweens.To(() => progress, SetBar, share, TweenTime).Unscaled();
    }

    private void SetBar(float value)
    {
        progress = value;
        // Each side keeps at least 50, and the two always add up to 550: a share of 0.75 makes A
        // 387.5 wide and B 162.5.
        AScoreImage.SizeDelta = new Vector2(LeastHalf + BarSpan * value, BarHeight);
        BScoreImage.SizeDelta = new Vector2(LeastHalf + BarSpan * (1 - value), BarHeight);
    }

    /// <summary>A counter that runs up to each new score over half a second.</summary>
    public sealed class ScoreTween(TextLabel text)
    {
        public TextLabel text { get; } = text;
        /// <summary>
        /// The number now on show, not the target: Show updates it at every step, so the next run
        /// begins at the visible figure.
        /// </summary>
        public int score { get; private set; }
        public Tween? tweener { get; private set; }

        public void To(int value)
        {
            if (value == score)
                return;
            tweener?.Kill();
            // The steps cut fractions off, and the final Show(value) makes sure the counter ends
            // on the exact score.
            tweener = Tweens
                .To(() => (float)score, shown => Show((int)shown), value, TweenTime)
                .Unscaled()
                .OnComplete(() => Show(value));
        }

        public void Kill() => tweener?.Kill();

        private void Show(int value)
        {
            score = value;
            text.Text = value.ToString(Util.Culture);
        }
    }
}
