using FrameWork.Battle;
using Game;
using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// A role's co-op skill: it charges while the battle runs and, once full, is used by the player's skill button
/// or by a team-mate's skill task. Each skill gives the steps of its two sequences; the shared openings and
/// closings live here.
/// </summary>
public abstract class GVESkillElementBase : ElementBase
{
    public const string ChargedLog = "技能充能完毕";

    private bool charging;

    protected GVESkillElementBase(IRole owner, MagickaSkillInfo info)
        : base(owner)
    {
        this.info = info;
        totalValue = info.data.maxValue;
        currentValue = 0;
        speedValue = info.data.speed;
        // The cards held at set-up fix the factor; a card gained later changes nothing.
        if (owner.GetElement<MagickaElement>() is { } cards)
            speedValue *= 1 + cards.ChangedReduceSkillCDPercent();
        EventCenter.Register(ConstKey.StartTask, OnStartTask);
        EventCenter.Register<float, IRole>(ConstKey.Event_GVE_AddSkillPercent, OnAddCurrentValue);
    }

    public float totalValue { get; set; }
    public float currentValue { get; set; }
    public float speedValue { get; set; }
    public Action<float>? onProgressChanged { get; set; }
    public Action<bool>? onCanUseChanged { get; set; }
    public bool isUsingSkill { get; set; }
    public MagickaSkillInfo info { get; }

    public virtual bool canUse => currentProgress >= 1;

    public virtual float currentProgress => currentValue / totalValue;

    protected bool OwnedByPlayer => owner is Role role && role == Player.player.role;

    protected static BattleGVEAIController? Registry => BattleController.Instance?.GetCtrl<BattleGVEAIController>();

    protected static bool BattleEnded => BattleGVEController.Mode?.gameIsEnd == true;

    public virtual void Use()
    {
        currentValue = 0;
        StartTimer();
        onCanUseChanged?.Invoke(canUse);
    }

    public virtual bool NPCJudgeCanUseSkill() => currentProgress >= 1 && !isUsingSkill;

    public virtual void PlayerUseSkill() => Use();

    public virtual void NPCUseSkill() => Use();

    public override void OnBattleStart() => StartTimer();

    public override void Dispose()
    {
        base.Dispose();
        EventCenter.Unregister(ConstKey.StartTask, OnStartTask);
        EventCenter.Unregister<float, IRole>(ConstKey.Event_GVE_AddSkillPercent, OnAddCurrentValue);
        StopTimer();
    }

    public void StartTimer()
    {
        var root = GamePlay.Instance;
        root.OnGameUpdate -= OnUpdate;
        root.OnGameUpdate += OnUpdate;
        charging = true;
    }

    public void StopTimer()
    {
        if (GamePlay.Instance is { } root)
            root.OnGameUpdate -= OnUpdate;
        charging = false;
    }

    public void OnUpdate()
    {
        if (!charging)
            return;
        currentValue = Math.Min(currentValue + speedValue * Time.Delta, totalValue);
        onProgressChanged?.Invoke(currentProgress);
        if (currentProgress < 1)
            return;
        GameDebug.Log(owner, ChargedLog);
        if (OwnedByPlayer)
            AudioController.Instance.PlayOneShot(AudioName.Skill_ready, AudioType.Fire);
        onCanUseChanged?.Invoke(canUse);
        StopTimer();
    }

    public void OnStartTask() => StartTimer();

    public void OnAddCurrentValue(float value, IRole role)
    {
        if (role == owner)
            currentValue += totalValue * value;
    }

    // ----- the player's sequence -----

    private AnimatorController? keptArms;

    protected static Role? PlayerRole => Player.player.role;

    /// <summary>The arms' own controller, remembered while a skill borrows them.</summary>
    protected AnimatorController? KeptArms => keptArms;

    protected static Animator? Arms(Role role) => role.weapon?.animatorCtrl?.RoleCtrl?._animator;

    /// <summary>
    /// Asks for the skill buff, mutes fire (unless the skill shoots through it) and puts the weapon down.
    /// False when the role is busy: nothing changes and the charge stays.
    /// </summary>
    protected bool BeginPlayerSkill(bool muteFire = true)
    {
        if (owner is not Role role || role.AddBuff(BuffID.PVPSkill) is null)
            return false;
        if (muteFire)
            BattleController.Instance?.GetCtrl<BattleFireCtrl>()?.SwitchMutePlayerFire(true);
        keptArms = Arms(role)?.Controller;
        role.weapon?.animatorCtrl?.Play(RoleAnimType.PutDown, "0", false);
        return true;
    }

    /// <summary>Hides the weapon and plays a clip of the role's skill controller on the arms.</summary>
    protected void PlayArmsSkill(string state)
    {
        if (owner is not Role role)
            return;
        role.weapon?.ActiveWeapon(false);
        if (Arms(role) is { } arms && role.GVE_SkillAnimator is { } skills)
        {
            arms.Controller = skills;
            arms.Play(state);
        }
    }

    /// <summary>Gives the arms back their own controller and brings the weapon out again.</summary>
    protected void TakeOutWeapon()
    {
        if (owner is not Role role)
            return;
        if (Arms(role) is { } arms && keptArms is not null)
        {
            arms.Controller = keptArms;
            // The play below shows from the end of the frame; till then the controller, started afresh, would show
            // its first state, the weapon held at rest, for a frame before the weapon comes up from below the view.
            var takeOut = PlayerAnimationCtrl.FullName(RoleAnimType.TakeOutWeapon, "0");
            if (arms.HasState(takeOut))
                arms.Play(takeOut, 0);
        }
        role.weapon?.animatorCtrl?.Play(RoleAnimType.TakeOutWeapon, "0", false);
        role.weapon?.ActiveWeapon(true);
    }

    protected static void UnmuteFire() =>
        BattleController.Instance?.GetCtrl<BattleFireCtrl>()?.SwitchMutePlayerFire(false);

    protected void EndPlayerSkill() => (owner as Role)?.RemoveBuff(BuffID.PVPSkill);

    // ----- the team-mate's sequence -----

    /// <summary>Marks the skill in use, pauses the tree, hides the weapon and plays the skill clip.</summary>
    protected void BeginDefenderSkill(string clip)
    {
        isUsingSkill = true;
        if (owner is not AIBase ai)
            return;
        ai.AiCtrl?.BehavCtrl?.PauseBehavior();
        if (ai is GVEAIDefender defender)
        {
            defender.aiWeapon.SetActive(false);
            defender.PlayRoleSkillAnim(clip, 1);
        }
    }

    /// <summary>Ends the team-mate's sequence; a battle that has ended leaves the tree paused.</summary>
    protected void EndDefenderSkill()
    {
        isUsingSkill = false;
        if (owner is not AIBase ai)
            return;
        if (!BattleEnded)
            ai.AiCtrl?.BehavCtrl?.ContinueBehavior();
        (ai as GVEAIDefender)?.aiWeapon.SetActive(true);
    }

    /// <summary>Runs a sequence on the application root, so that it outlives the element.</summary>
    protected static Routine Run(IEnumerator steps) => GamePlay.Instance.StartRoutine(steps);

    /// <summary>Loads a skill's object by path and places a copy of it.</summary>
    protected static SceneObject? Spawn(string path, Vector3 at) => Place(Load(path), at);

    /// <summary>The template of a skill's object, or none (said in the log) when it is missing.</summary>
    protected static Template? Load(string path)
    {
        var template = LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path);
        if (template is null)
            GameDebug.LogError("找不到技能资源：" + path);
        return template;
    }

    /// <summary>A copy of a skill's object in the battle, at a point.</summary>
    protected static SceneObject? Place(Template? template, Vector3 at)
    {
        if (template is null)
            return null;
        var copy = template.Instantiate(BattleController.Instance?.transform);
        copy.Transform.Position = at;
        return copy;
    }

    /// <summary>Whether a monster can still be hurt where it stands: alive, with a body in the scene.</summary>
    protected static bool Standing(AIBase ai) => !ai.isDead && ai.aiView.Exists();
}
