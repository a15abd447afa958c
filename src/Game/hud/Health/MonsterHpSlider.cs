/*
 * ChangeHp ties the bar to a unit and starts a fresh life for it; from then on LateUpdate follows
 * the unit, reads its health each frame and closes the bar when the life runs out. CloseHp drops
 * the unit before it hands the bar back to the shared slider controller.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>The health bar over a monster, or over the fence that holds the monsters back.</summary>
public sealed class MonsterHpSlider : IMonsterHpTip
{
    public Slider SSlider = null!,
        SSlider2 = null!;
    public float setTime = 3;

    private IBiology? _ai;
    private BarLife _life;

    public override bool StaysWithUnit => true;

    /// <summary>
    /// Units above the body's position; a unit that is no AIBase gives null and so gets 3.
    /// </summary>
    private float Height =>
        (_ai as AIBase)?.AiInfo.subType switch
        {
            null or AISubType.WarriorZerg => 3,
            AISubType.FlyZerg => 5,
            AISubType.ScorpionBug => 6,
            AISubType.BigWarriorZerg or AISubType.ZergQueen or AISubType.MonsterModeAIFriend => 4,
            _ => 0,
        };

    public override void ChangeHp(IBiology ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        (_ai, _life) = (ai, new(setTime, isTimeLimit));
        Park();
    }

    public override void CloseHp()
    {
        _ai = null;
        MonsterChangeHPUI.sliderController?.CloseHp(this);
    }

    /// <summary>
    /// Needs a unit, which LateUpdate has checked. Both sliders get the value, but only one is
    /// shown.
    /// </summary>
    public void RefSlider()
    {
        SSlider.Show(_ai is not Zhalan);
        SSlider2.Show(_ai is Zhalan);
        SSlider.Value = SSlider2.Value = _ai!.hp / _ai.MaxHp;
    }

    protected override void LateUpdate()
    {
        if (_ai is null or { destroyed: true } || !_ai.view.Exists())
        {
            CloseHp();
            return;
        }
        var body = _ai.view.Position;
        Follow(body, body + Vector3.Up * Height);
        // Behind the camera, neither the value nor the life is looked at.
        if (IsBehind(body))
            return;
        RefSlider();
        if (_life.RunsOut(_ai.isDead))
            CloseHp();
    }
}
