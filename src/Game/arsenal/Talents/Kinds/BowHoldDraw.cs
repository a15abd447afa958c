/*
 * Starts a routine that waits until the role is armed, then adds the buff and the bullet-time
 * value if the weapon is a compound bow; Stop ends the wait and removes both.
 */
namespace Skill;

/// <summary>Slows time while a compound bow is at full draw.</summary>
public sealed class BowHoldDraw : TalentSkillBase
{
    private Routine? _waiting;

    public float timeSpeed { get; private set; }
    public float buffTime { get; private set; } = 300;

    public override void Init(Genius genius, PlayerTimeData? timeData)
    {
        base.Init(genius, timeData);
        if (Parameters is [var speed, var time, ..])
            (timeSpeed, buffTime) = (speed, time);
        else
            GameDebug.LogError("弓箭屏息初始化错误");
    }

    public override bool UseSkill()
    {
        // Without this, a second call would leave two routines waiting, and Stop could reach only
        // the later one.
        _waiting?.Stop();
        _waiting = GamePlay.Instance.StartRoutine(ApplyOnceArmed());
        return true;
    }

    public override void Stop()
    {
        _waiting?.Stop();
        if (Role is not { weapon: CompositeBow { info: var weapon } } role)
            return;
        role.RemoveBuff(BuffID.BowHoldDraw);
        weapon.RemoveBulletTimeBuff(BuffID.BowHoldDraw);
    }

    private IEnumerator ApplyOnceArmed()
    {
        // A missing role also ends the wait, and the check below then leaves without a buff.
        while (Role is { gun: null, weapon: null })
            yield return null;
        if (Role is not { weapon: CompositeBow { info: var weapon } } role)
            yield break;
        role.AddBuff(BuffID.BowHoldDraw);
        weapon.SetBulletTimeBuff(BuffID.BowHoldDraw, timeSpeed);
    }
}
