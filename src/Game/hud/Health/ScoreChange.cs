using Game.Monster.AI;

namespace FrameWork;

/// <summary>A number that drifts from where a unit was hit, and is gone in half a second.</summary>
internal sealed class DriftingNumber
{
    /// <summary>Canvas units: how far a number rises, or how high above the centre it ends.</summary>
    public const float Rise = 54;

    private Sequence? tweener;
    private float time;

    public void Start(UIRect rect, Vector2 start, float endHeight, float seconds)
    {
        tweener?.Kill();
        time = seconds;
        rect.AnchoredPosition = start;
        rect.Transform.LocalScale = Vector3.One;
        tweener = Tweens
            .Sequence()
            .For(rect)
            .Append(rect.TweenAnchoredPosition(start with { Y = endHeight }, 0.5f))
            .Append(rect.Transform.TweenScale(0, 0.5f));
    }

    public bool RunsOut() => (time -= Time.Delta) < 0;
}

/// <summary>The score for a kill in a co-op battle.</summary>
public sealed class ScoreChange : IHpTip
{
    public TextLabel hpText = null!;
    public float setTime = 0.5f;
    public Vector2 offset;

    private readonly DriftingNumber _drift = new();

    public override void ChangeHp(GVEAIBase ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        hpText.Text = $"+{hp}";
        _drift.Start(Rect, Project((hurtPos ?? ai.aiView.Transform).Position) + offset, DriftingNumber.Rise, setTime);
    }

    public override void CloseHp() => GVEChangeHPUI.scoreChangeController?.CloseHp(this);

    protected override void Update()
    {
        if (_drift.RunsOut())
            CloseHp();
    }
}

/// <summary>The damage of one hit in a monster battle.</summary>
public sealed class MonsterScoreChange : IMonsterHpTip
{
    public TextLabel hpText = null!;
    public float setTime = 0.5f;
    public Vector2 offset;

    private readonly DriftingNumber _drift = new();

    public override void ChangeHp(IBiology ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        hpText.Text = $"-{hp}";
        var start = Project((hurtPos ?? ai.view).Position) + offset;
        _drift.Start(Rect, start, start.Y + DriftingNumber.Rise, setTime);
    }

    public override void CloseHp() => MonsterChangeHPUI.scoreController?.CloseHp(this);

    protected override void Update()
    {
        if (_drift.RunsOut())
            CloseHp();
    }
}
