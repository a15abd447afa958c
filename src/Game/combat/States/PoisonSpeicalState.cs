/*
 * Hurts its owner once a second for one attacker, harder with each stack, until its time runs out
 * or the owner dies. The base class calls Tick and EndFrame from the game's update, and both can
 * end it by having the owner's element remove it.
 */
namespace FrameWork;

/// <summary>One attacker's poison, which stacks when it is applied again.</summary>
public sealed class PoisonSpeicalState(IRole owner, IRole attacker, float timer, float damage)
    : DamageOverTimeState(owner, attacker, timer, damage)
{
    private const int TuningRow = 23;

    /// <summary>
    /// The cap is the fourth of the parts split by underscores: "1_2_3_5" would give 5.
    /// </summary>
    private readonly int _maxStacks = Util.ToInt(Tuning(TuningRow).value1.Split('_')[3]);

    public override SpecialStateID specialStateID => SpecialStateID.Poison;
    public override float damageOffset => 1;

    /// <summary>How many times it is stacked.</summary>
    public int num { get; private set; } = 1;

    public void ResetTimer()
    {
        // The time starts again, but damage and duration stay those of the first application.
        currentTimer = 0;
        num = Math.Min(num + 1, _maxStacks);
    }

    protected override void Tick()
    {
        var percent = attacker.GetElement<PVPPoisonElement>()?.GethurtPercent() ?? 0;
        // The attacker's bonus and the stacks multiply: with 0.1, damage 5 and 3 stacks, 1.1 * 5 *
        // 3 = 16.5 is floored to 16.
        var tick = MathF.Floor((1 + percent) * damage * num);
        GameDebug.Log("中毒掉血" + tick);
        owner.Hurt(attacker, HitMaterial.Body, new PoisonArrow(attacker, tick));
        // Time is counted in whole ticks here, not by frame, so a timer of 3 ends right after the
        // third tick.
        currentTimer += damageOffset;
        if (currentTimer < timer)
            return;
        GameDebug.Log(currentTimer);
        End();
        num = 0;
    }

    protected override void EndFrame()
    {
        if (owner.isDead)
            End();
    }

    protected override void End() => Element?.RemoveBombSate(attacker, specialStateID);
}
