namespace Game.Monster.AI;

/// <summary>
/// A demon of flesh that bursts at every hit into two smaller copies of itself, twice: one becomes two, then four,
/// and the smallest die for good. Each burst is a death of its own, so one demon dies seven times in all.
/// </summary>
public class Satan : AnimalAttacker
{
    public const int FullSplits = 2;
    private const float CopyOffset = 1.6f;
    private const float CopyWakes = 1;

    public int splitNum;
    private Routine? waking;

    public Satan(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        splitNum = FullSplits;
        OnLoadViewComplete += OnLoadGameObject;
    }

    /// <summary>Its size: 1 whole, a half after one split, a quarter after two.</summary>
    public static float SizeFor(int splitsLeft) => MathF.Pow(2, splitsLeft - FullSplits);

    public void SetSplitNum(int n) => splitNum = n;

    public override bool HaveLastArrow() => false;

    // It bursts rather than falls.
    public override bool CurrentAnimIgnoreDieAnim() => true;

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (isDead)
            return;
        EventCenter.Dispatch(ConstKey.Event_AiBeHurt, hitPartcal, (AIBase)this, attacker);
        Split();
    }

    // Every hit bursts it; a shot at it is never its last.
    public override bool PreChangeHp(HitMaterial part, IArrow? arrowBase) => false;

    public override void BeDead()
    {
        if (!aiView.Exists())
        {
            isDead = true;
            return;
        }
        var at = aiView.Transform.Position;
        base.BeDead(null, null, Vector3.Zero);
        AIBattle.Effects?.Play(EffectName.Exp_Rouqiu, at, Vector3.Zero, Vector3.One * (splitNum + 1));
        if (aiView.Exists())
            aiView.Owner.Destroy();
    }

    public override void Dispose()
    {
        base.Dispose();
        waking?.Stop();
        waking = null;
    }

    private void Split()
    {
        var (place, turn, right) = aiView.Exists()
            ? (aiView.Transform.Position, aiView.Transform.EulerAngles, aiView.Transform.Right)
            : (AiInfo.createPoint, AiInfo.createRotation, Vector3.UnitX);
        BeDead();
        splitNum--;
        if (splitNum < 0)
            return;
        var offset = CopyOffset * MathF.Pow(2, splitNum - 1);
        Copy(place - right * offset, turn);
        Copy(place + right * offset, turn);
    }

    private void Copy(Vector3 place, Vector3 turn)
    {
        if (
            AIBattle.Registry is not { } registry
            || AIBattle.Story?.CurNodeInfo?.aiInfo.aiItems.Find(item => item.UID == AiInfo.UID) is not { } item
        )
            return;
        var info = new AIInfo();
        info.ChangeData(item);
        info.isPauseBT = true;
        (info.createPoint, info.createRotation) = (place, Positive(turn));
        var copy = info.CreatAI(AIBattle.Root);
        (copy as Satan)?.SetSplitNum(splitNum);
        copy.LoadView(AIBattle.Root);
        registry.AddAI(registry.curNodeID, info.UID, copy);
    }

    private static Vector3 Positive(Vector3 degrees) =>
        new((degrees.X % 360 + 360) % 360, (degrees.Y % 360 + 360) % 360, (degrees.Z % 360 + 360) % 360);

    private void OnLoadGameObject()
    {
        OnLoadViewComplete -= OnLoadGameObject;
        aiView.Transform.LocalScale = Vector3.One * SizeFor(splitNum);
        if (splitNum != FullSplits)
            waking = StartRoutine(Wake());
    }

    private IEnumerator Wake()
    {
        yield return Wait.Seconds(CopyWakes);
        if (!isDead)
            AiCtrl?.BehavCtrl.ContinueBehavior();
    }
}
