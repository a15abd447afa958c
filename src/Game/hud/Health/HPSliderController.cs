using Game.Monster.AI;

namespace FrameWork;

/// <summary>A pool of one kind of health bar or floating number.</summary>
public abstract class HpTipController<TUnit, T>
    where TUnit : class
    where T : HpTip<TUnit>
{
    private readonly GameObjectPool pool;
    private readonly Dictionary<TUnit, T> sliderDir = [];

    protected HpTipController(Template template, Transform container)
    {
        pool = new(template, container);
        pool.PreSpawn(5);
    }

    /// <summary>Makes that many more for later, hidden.</summary>
    public void Stock(int count) => pool.PreSpawn(count);

    public void ChangeHp(TUnit ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        GameDebug.Log(hp);
        var widget = sliderDir.GetValueOrDefault(ai) ?? pool.Spawn().Require<T>();
        if (widget.StaysWithUnit)
            sliderDir[ai] = widget;
        widget.ChangeHp(ai, hp, hurtPos, isTimeLimit);
    }

    public void CloseHp(T value)
    {
        if (!value.Exists())
            return;
        pool.Remove(value.Owner);
        foreach (var (unit, widget) in sliderDir)
            if (widget == value)
                sliderDir.Remove(unit);
    }

    public void ClearAll()
    {
        pool.RemoveAll();
        sliderDir.Clear();
    }
}

public sealed class HPSliderController<T>(Template template, Transform container)
    : HpTipController<GVEAIBase, T>(template, container)
    where T : IHpTip;

public sealed class MonsterHPSliderController<T>(Template template, Transform container)
    : HpTipController<IBiology, T>(template, container)
    where T : IMonsterHpTip;
