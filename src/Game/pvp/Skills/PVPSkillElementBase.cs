using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>What the HUD, the runes and the bots ask of an arena fighter's active skill.</summary>
public interface IPVPSkillElement
{
    bool canUse { get; }
    float currentProgress { get; }
    EquipmentSkillInfo info { get; }

    void Use();

    void NPCUse(Func<bool>? condition);
}

/// <summary>
/// An arena fighter's active skill. It charges with battle time and with kills; once full it can be used, by the
/// player through the skill button and by a bot through its skill tree.
/// </summary>
public abstract class PVPSkillElementBase : ElementBase, IPVPSkillElement
{
    private Routine? waiting;
    private bool charging;

    protected PVPSkillElementBase(IRole owner, EquipmentSkillInfo info)
        : base(owner)
    {
        this.info = info;
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
        EventCenter.Register(ConstKey.StartTask, StartTimer);
        totalValue = info.maxValue;
        currentValue = 0;
        speedValue = info.speed * (1 + ((owner.battleRoleInfo as PVPBattleRoleInfo)?.GetReduceSkillCD() ?? 0));
        maxUseCount = 1;
        killValue = info.killValue;
    }

    public EquipmentSkillInfo info { get; }
    public float totalValue { get; }
    public float currentValue { get; private set; }
    public float speedValue { get; }
    public float killValue { get; }
    public int maxUseCount { get; }

    /// <summary>A bot is playing its skill: it shows no hurt and asks for no second use.</summary>
    public bool isUsingSkill { get; set; }

    public Action<float>? onProgressChanged;
    public Action<bool>? onCanUseChanged;

    /// <summary>The bot's clip for the skill, and the prop its body shows.</summary>
    public abstract string NPCSkillName { get; }

    public virtual float currentProgress => totalValue > 0 ? currentValue / totalValue : 0;

    public virtual bool canUse => currentProgress >= 1;

    public bool IsCharging => charging;

    protected bool OwnedByPlayer => owner is Role;

    /// <summary>Spends one use and starts charging again; the callers check that it can be used.</summary>
    public virtual void Use()
    {
        currentValue = maxUseCount == 1 ? 0 : currentValue - totalValue;
        StartTimer();
        onCanUseChanged?.Invoke(canUse);
        EventCenter.Dispatch(ConstKey.Event_PVP_OnUseSkill, owner);
    }

    /// <summary>The skill button: each skill plays its own flow, which ends in <see cref="Use"/>.</summary>
    public virtual void PlayerUseSkill() => Use();

    public virtual void OnRoleRebirth(IRole role) { }

    public virtual void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        // A kill fills at most one use.
        if (attacker == owner)
            currentValue = MathF.Min(totalValue, currentValue + killValue);
    }

    public virtual void OnNPCUseStart(PVPAttacker attacker) { }

    public virtual void OnNPCUseEnd(PVPAttacker attacker)
    {
        isUsingSkill = false;
        if (attacker.aiView is PVPAttackerTransform view)
            view.HideAllSkillProp();
        (attacker.aiView as RoleAITransform)?.ShowWeapon(true);
    }

    /// <summary>A bot asks to use the skill once <paramref name="condition"/> holds; a new ask replaces the last.</summary>
    public void NPCUse(Func<bool>? condition)
    {
        if (condition is null)
        {
            NPCUseNow();
            return;
        }
        waiting?.Stop();
        waiting = GamePlay.Instance.StartRoutine(WaitUseCondition(condition));
    }

    public void StartTimer()
    {
        GamePlay.Instance.OnGameUpdate -= OnUpdate;
        GamePlay.Instance.OnGameUpdate += OnUpdate;
        charging = true;
    }

    public void StopTimer()
    {
        GamePlay.Instance.OnGameUpdate -= OnUpdate;
        charging = false;
    }

    /// <summary>Adds a share of one use, as some runes do.</summary>
    public void AddTimer(float percent) => currentValue += totalValue * percent;

    /// <summary>Jumps the charge to the next whole use.</summary>
    public void CompleteTimer() => currentValue += totalValue - currentValue % totalValue;

    public override void OnBattleStart() => StartTimer();

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
        EventCenter.Unregister(ConstKey.StartTask, StartTimer);
        StopTimer();
        waiting?.Stop();
        waiting = null;
        base.Dispose();
    }

    /// <summary>One charging step, by the scaled time of the frame.</summary>
    internal void Charge(float seconds)
    {
        var before = currentProgress;
        currentValue = MathF.Min(currentValue + speedValue * seconds, totalValue * maxUseCount);
        onProgressChanged?.Invoke(currentProgress);
        if (before < 1 && currentProgress >= 1)
        {
            if (OwnedByPlayer)
                AudioManager.Instance.Play(
                    EAudioChannel.Effect,
                    EAudioLayer.Battle_Effect,
                    nameof(AudioName.Skill_ready)
                );
            onCanUseChanged?.Invoke(canUse);
        }
        if (currentProgress >= maxUseCount)
        {
            StopTimer();
            onCanUseChanged?.Invoke(canUse);
        }
    }

    private void OnUpdate() => Charge(Time.Delta);

    private IEnumerator WaitUseCondition(Func<bool> condition)
    {
        while (!condition())
            yield return null;
        if (BattleController.Instance.CurrentController is not { IsResult: true })
            NPCUseNow();
        waiting = null;
    }

    private void NPCUseNow()
    {
        if (owner is not PVPAttacker bot || bot.AiCtrl?.BehavCtrl is not { BtInfo: { } tree } mind)
            return;
        if (tree.BtName is BehaviorName.Model_PVP_Attacker_Bron or BehaviorName.Model_PVP_Attacker_Skill)
            return;
        mind.lastBTBeforUseSkill = tree.BtName;
        mind.SwitchBT(BehaviorName.Model_PVP_Attacker_Skill);
        bot.ForgetHurt();
    }
}
