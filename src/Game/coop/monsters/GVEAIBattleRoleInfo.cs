using Game.Monster.AI;

/// <summary>A co-op monster's stats in battle, from its record, with the bonuses and slows its states put on it.</summary>
public sealed class GVEAIBattleRoleInfo(GVEAIBase owner) : IBattleRoleInfo
{
    public GVEAIBase owner { get; } = owner;
    public bool IsInvincibleAfterHurt { get; set; }
    public string name { get; set; } = "";

    private MagickaMonsterData Row => owner.gveAIInfo.magickaMonsterData;

    private float StateValue(SpecialStateID id) =>
        owner.GetElement<SpecialStateElement>()?.GetState(id) switch
        {
            TimerSpeicalState { args: [float value, ..] } => value,
            IValueSpecialState valued => valued.value,
            _ => 0,
        };

    public float GetMaxHp() => Row.hp;

    public float GetDamage() => Row.damage * (1 + StateValue(SpecialStateID.AddAttackPercent));

    public float GetMoveSpeed() => Row.speed * (1 - StateValue(SpecialStateID.SlowSpeed));

    /// <summary>The clip's playback speed; a slow applies to it twice.</summary>
    public float GetMoveScale()
    {
        var slow = StateValue(SpecialStateID.SlowSpeed);
        var scale = Row.animationSpeed > 0 ? GetMoveSpeed() / Row.animationSpeed : 1;
        return slow > 0 ? scale * (1 - slow) : scale;
    }

    public float GetHurtDamage(IRole? attacker, IArrow? arrow, HitMaterial hitMaterial) => 0;
}
