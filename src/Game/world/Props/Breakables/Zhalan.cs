/*
 * Monsters call Hurt, which takes their attack from hp through ChangeHp and then updates the
 * health display. ChangeHp picks the state, and Show stores it and swaps the models; isDead is
 * read from that state alone.
 */
using Game.Monster.AI;

namespace FrameWork;

public enum ZhalanState
{
    Normal,
    Half,
    Broken,
}

/// <summary>A barricade that monsters batter. Its parameter can only raise its health.</summary>
public sealed class Zhalan : PropObject, IBiology, IRoleHurt
{
    private const float LeastHealth = 2000;
    private const float HalfBelow = 0.7f;

    public SceneObject zhanlan1 = null!,
        zhanlan2 = null!;
    public SceneObject? zhanlan3;

    public float hp { get; private set; }
    public float MaxHp { get; private set; }
    public bool isDead => State == ZhalanState.Broken;
    public bool destroyed => isDead;
    public Transform view => Transform;
    public ZhalanState State { get; private set; }

    public void Init()
    {
        // No parameter gives 2000, "500" also gives 2000, and "3000" gives 3000. Calling Init
        // again restores full health and the whole model.
        hp = MaxHp = string.IsNullOrEmpty(Parameter1) ? LeastHealth : Math.Max(LeastHealth, Util.ToFloat(Parameter1));
        Show(ZhalanState.Normal);
    }

    // Several creatures may batter a fence in one frame: a broken one stays at 0 rather than owing health.
    public void ChangeHp(float value)
    {
        if (isDead)
            return;
        hp = MathF.Max(0, hp - value);
        // Zero is tested first because it also lies below the half mark. With 2000 at most, 1400
        // is still Normal and 1399 is Half.
        Show(
            hp <= 0 ? ZhalanState.Broken
            : hp / MaxHp < HalfBelow ? ZhalanState.Half
            : ZhalanState.Normal
        );
    }

    public void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        // A null attacker fails this test too, and throws.
        if (attacker is not MonsterModeAI monster)
            throw new ArgumentException("Only monsters hurt a barricade.", nameof(attacker));
        ChangeHp(monster.zergData.atk);
        MonsterChangeHPUI.ChangeHp(this, hp, Transform, true);
    }

    protected override void Started() => Init();

    /// <summary>
    /// A broken barricade shows no model at all, since the third stays hidden in every state.
    /// </summary>
    private void Show(ZhalanState state)
    {
        State = state;
        zhanlan1.SetActive(state == ZhalanState.Normal);
        zhanlan2.SetActive(state == ZhalanState.Half);
        zhanlan3?.SetActive(false);
    }
}
