using Game.Monster.AI;

namespace FrameWork;

/// <summary>The health bar over a monster of a co-op battle, sized by its rank.</summary>
public sealed class HPSlider : IHpTip
{
    public Slider SSlider = null!,
        MSlider = null!,
        LSlider = null!,
        ShieldSlider = null!;
    public TextLabel boosHP = null!;
    public float setTime = 3;

    private GVEAIBase? _ai;
    private BarLife _life;
    private int _shownHp = -1;
    private int _shownRank = -1;
    private float _shownShare = float.NaN;

    public override bool StaysWithUnit => true;

    public override void ChangeHp(GVEAIBase ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        (_ai, _life, _shownRank) = (ai, new(setTime, isTimeLimit), -1);
        Park();
    }

    public override void CloseHp()
    {
        _ai = null;
        GVEChangeHPUI.sliderController?.CloseHp(this);
    }

    // Every frame for every bar in the field, so only what changed is touched.
    public void RefSlider()
    {
        var rank = _ai!.gveAIInfo.magickaMonsterData.monsterType;
        ReadOnlySpan<Slider> bars = [SSlider, MSlider, LSlider];
        var share = _ai.hp / _ai.MaxHp;
        if (rank != _shownRank)
        {
            for (var i = 0; i < bars.Length; i++)
                bars[i].Show(i == rank);
            (_shownRank, _shownShare) = (rank, float.NaN);
        }
        if (share != _shownShare && (uint)rank < (uint)bars.Length)
            bars[rank].Value = _shownShare = share;
        if (_shownHp != (int)_ai.hp)
            boosHP.Text = (_shownHp = (int)_ai.hp).ToString();
        var shield = (_ai as BOSS_Rou_Dun)?.GetElement<SpecialStateElement>()?.GetState(SpecialStateID.GVEShield)
            is TimerSpeicalState { args: [ShieldStateParam raised, ..] }
            ? raised
            : null;
        ShieldSlider.Show(shield != null);
        if (shield is { maxValue: > 0 })
            ShieldSlider.Value = shield.value / shield.maxValue;
    }

    protected override void LateUpdate()
    {
        if (_ai == null || !_ai.aiView.Exists())
        {
            CloseHp();
            return;
        }
        var body = _ai.aiView.Transform.Position;
        var head = _ai.aiView.GetHeadPoint().Position + Vector3.Up * _ai.gveAIInfo.magickaMonsterData.sliderHigh;
        if (!Follow(body, head))
            return;
        RefSlider();
        if (_life.RunsOut(_ai.isDead))
            CloseHp();
    }
}
