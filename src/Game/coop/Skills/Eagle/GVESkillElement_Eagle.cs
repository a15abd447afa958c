using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// Lets a hunting eagle loose from the arm at one monster: it dives at it again and again, circling between
/// dives, and flies off after its last dive or as soon as the skill is full again.
/// </summary>
public class GVESkillElement_Eagle : GVESkillElementMarkable
{
    public const string EaglePath = "GVE/Skill/GVEEagle";
    public const string UseLog = "使用鹰技能";

    // The bird sits upside down on the player's glove and leans forward on a team-mate's.
    private static readonly Vector3 PlayerPerch = new(180, 0, 0);
    private static readonly Vector3 DefenderPerch = new(90, 0, 0);

    // On the player's glove, a hand's breadth from the eye, a bird of its flying size spread its wings over the lower
    // half of the view: it waits smaller and lower, in the lower left corner (under the perch, which is turned a half
    // turn, up is down), and is raised to the perch and takes its own size as it is let go.
    public const float PlayerPerchScale = 0.35f;
    private static readonly Vector3 PlayerPerchLow = new(-0.1f, 0.1f, 0);

    public GVESkillElement_Eagle(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        attackNumber = info.gveproperty1;
        damage = info.gveproperty2;
        onProgressChanged += OnSkillProgressChanged;
    }

    public float attackNumber { get; }
    public float damage { get; }
    public float interval { get; } = 1;
    public SceneObject? eagle { get; private set; }

    public override void Use()
    {
        base.Use();
        GameDebug.LogError(UseLog);
    }

    public override void PlayerUseSkill()
    {
        if (aimTarget is null || !BeginPlayerSkill())
            return;
        fixedTarget = true;
        AudioController.Instance.PlayOneShot(AudioName.Hawk_Eye);
        Run(PlayerSequence());
    }

    public override void NPCUseSkill()
    {
        var target = (owner as AIBase)?.AiCtrl?.FightingCtrl?.Target as AIBase;
        BeginDefenderSkill("laoying");
        Run(DefenderSequence(target));
    }

    /// <summary>A skill full again sends the eagle still out away.</summary>
    public void OnSkillProgressChanged(float progress)
    {
        if (progress >= 1 && eagle.Exists())
            eagle!.Get<GVESkillEagleAttack>()?.EagleExit();
    }

    public override void Dispose()
    {
        base.Dispose();
        onProgressChanged -= OnSkillProgressChanged;
    }

    private IEnumerator PlayerSequence()
    {
        yield return Wait.Seconds(0.6f);
        PlayArmsSkill("laoying_player");
        var bird = MakeEagle((owner as Role)?.eagleParent, PlayerPerch, aimTarget);
        if (bird is not null)
        {
            bird.SetLayerRecursively(Layers.Player);
            // The flight sets the bird's own size as it is let go.
            if (bird.Get<GVESkillEagleAttack>()?.eagle is { } body)
                body.LocalScale *= PlayerPerchScale;
            bird.Transform.LocalPosition = PlayerPerchLow;
        }
        yield return Wait.Seconds(2);
        if (bird.Exists())
        {
            bird!.Transform.LocalPosition = Vector3.Zero;
            bird.Transform.SetParent(null);
            bird.SetLayerRecursively(Layers.Default);
            bird.Get<GVESkillEagleAttack>()?.EagleMark(aimTarget, owner, attackNumber, damage, interval);
        }
        UnmuteFire();
        TakeOutWeapon();
        yield return Wait.Seconds(0.5f);
        Use();
        EndPlayerSkill();
        fixedTarget = false;
    }

    private IEnumerator DefenderSequence(AIBase? target)
    {
        var bird = MakeEagle(((owner as AIBase)?.aiView as AIDefenderTransform)?.eagleParent, DefenderPerch, target);
        yield return Wait.Seconds(2);
        if (bird.Exists())
        {
            bird!.Transform.SetParent(null);
            bird.Get<GVESkillEagleAttack>()?.EagleMark(target, owner, attackNumber, damage, interval);
        }
        Use();
        EndDefenderSkill();
    }

    // A role without a perch lets the bird go from its head.
    private SceneObject? MakeEagle(Transform? perch, Vector3 turn, AIBase? target)
    {
        var at = perch?.Position ?? owner.view?.Position ?? Vector3.Zero;
        if (Spawn(EaglePath, at) is not { } bird)
            return null;
        if (perch is not null)
        {
            bird.Transform.SetParent(perch, keepWorldPlacement: false);
            bird.Transform.LocalPosition = Vector3.Zero;
        }
        bird.Transform.LocalEulerAngles = turn;
        if (bird.Get<GVESkillEagleAttack>() is { } flight)
        {
            flight.PlaySpawnAnim();
            flight.Await(target);
        }
        eagle = bird;
        return bird;
    }
}
