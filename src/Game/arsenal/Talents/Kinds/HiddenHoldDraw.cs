/*
 * Puts the bullet-time value from the talent's row on the Hidden weapon in hand, and removes it
 * under the same buff id.
 */
namespace Skill;

/// <summary>Deepens the slow motion of a filmed last dart.</summary>
public sealed class HiddenHoldDraw : TalentSkillBase
{
    public float timeSpeed { get; private set; }

    /// <summary>
    /// Looked up at each call; with no role or another weapon it is null, and both callers do
    /// nothing.
    /// </summary>
    private static WeaponInfo? Weapon => Role?.weapon is Hidden { info: var weapon } ? weapon : null;

    public override void Init(Genius genius, PlayerTimeData? timeData)
    {
        base.Init(genius, timeData);
        if (Parameters is [var speed, ..])
            timeSpeed = speed;
        else
            GameDebug.LogError("暗器屏息初始化错误");
    }

    public override bool UseSkill()
    {
        Weapon?.SetBulletTimeBuff(BuffID.HiddenHoldForce, timeSpeed);
        return true;
    }

    public override void Stop() => Weapon?.RemoveBulletTimeBuff(BuffID.HiddenHoldForce);
}
