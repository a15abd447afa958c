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

    public override bool StaysWithUnit => true;

    public override void ChangeHp(GVEAIBase ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        (_ai, _life) = (ai, new(setTime, isTimeLimit));
        Park();
    }

    public override void CloseHp()
    {
        _ai = null;
        GVEChangeHPUI.sliderController?.CloseHp(this);
    }

    public void RefSlider()
    {
        var rank = _ai!.gveAIInfo.magickaMonsterData.monsterType;
        ReadOnlySpan<Slider> bars = [SSlider, MSlider, LSlider];
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i].Show(i == rank);
            bars[i].Value = _ai.hp / _ai.MaxHp;
        }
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
        Follow(body, _ai.aiView.GetHeadPoint().Position + Vector3.Up * _ai.gveAIInfo.magickaMonsterData.sliderHigh);
        if (IsBehind(body))
            return;
        RefSlider();
        if (_life.RunsOut(_ai.isDead))
            CloseHp();
    }
}
