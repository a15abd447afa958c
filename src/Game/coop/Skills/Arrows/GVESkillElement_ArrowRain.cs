using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Shoots a skill arrow into the sky and lets a rain of arrows settle around one monster: for a few seconds
/// the area hurts and slows every monster inside it. The player aims it with the crosshair's mark, a
/// team-mate at the crowd around its target.
/// </summary>
public class GVESkillElement_ArrowRain : GVESkillElementMarkable
{
    public const string AreaPath = "GVE/Skill/ArrowRain";
    public const float TickSeconds = 0.33f;

    private Tween? _arrowFlight;

    public GVESkillElement_ArrowRain(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        // The first two numbers are crossed: the second is the reach, the first the time.
        attackRange = info.gveproperty2;
        totalTimer = info.gveproperty1;
        damage = info.gveproperty3;
        slowPercent = info.gveproperty4;
    }

    public float attackRange { get; }
    public float totalTimer { get; }
    public float damage { get; }
    public float slowPercent { get; }

    public override void PlayerUseSkill()
    {
        if (aimTarget is null || !BeginPlayerSkill())
            return;
        fixedTarget = true;
        Run(PlayerSequence());
    }

    public override void NPCUseSkill()
    {
        var target = (owner as AIBase)?.AiCtrl?.FightingCtrl?.Target as AIBase;
        BeginDefenderSkill("GJ_SanFa_3");
        Run(DefenderSequence(target));
    }

    /// <summary>Lays the rain around the monster the player marked.</summary>
    public void OnLoadGameObj(Template? area, object?[]? args)
    {
        if (aimTarget?.aiView is { } view && view.Exists())
            Lay(area, view.Transform.Position);
        fixedTarget = false;
    }

    /// <summary>
    /// Lays the rain around the team-mate's target; one that has lost its target since the use began lays it
    /// where that target last stood.
    /// </summary>
    public void OnNPCLoadGameObj(Template? area, object?[]? args)
    {
        var target = (owner as AIBase)?.AiCtrl?.FightingCtrl?.Target as AIBase ?? args?[0] as AIBase;
        if (target?.aiView is { } view && view.Exists())
            Lay(area, view.Transform.Position);
        fixedTarget = false;
    }

    private void Lay(Template? area, Vector3 at) =>
        Place(area, at)
            ?.Get<GVESkillArrowRainItem>()
            ?.Init(owner, damage, TickSeconds, totalTimer, slowPercent, attackRange);

    private IEnumerator PlayerSequence()
    {
        yield return Wait.Seconds(0.6f);
        var role = owner as Role;
        var arrow = role?.GVE_ArrowRainArrow;
        var bow = role?.GVE_ArrowRainBow;
        role?.weapon?.ActiveWeapon(false);
        HandArrow.Nock(arrow);
        bow?.SetActive(true);
        role?.GVE_ArrowRainTrailer?.Emitting = false;
        PlayArmsSkill("GJ_SanFa_ZJ");
        bow?.Get<Animator>()?.Play("GJ_SanFa_Gong");
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(0.5f);
        var hand = arrow?.Transform.Parent;
        if (arrow is not null)
            _arrowFlight = HandArrow.Loose(arrow, role?.GVE_ArrowRainTrailer, 10, 0.5f);
        yield return Wait.Seconds(1);
        TakeOutWeapon();
        Use();
        arrow?.SetActive(false);
        bow?.SetActive(false);
        OnLoadGameObj(Load(AreaPath), null);
        _arrowFlight?.Kill();
        HandArrow.PutBackInPlayersHand(arrow, hand);
        UnmuteFire();
        EndPlayerSkill();
        aimTarget = null;
        fixedTarget = false;
        eagleElement?.RemoveAll();
    }

    private IEnumerator DefenderSequence(AIBase? target)
    {
        var view = (owner as AIBase)?.aiView as AIDefenderTransform;
        var arrow = view?.ArrowRain_Arrow;
        view?.ArrowRain_Bow?.SetActive(true);
        arrow?.SetActive(true);
        view?.GVE_ArrowRainTrailer?.Emitting = false;
        yield return Wait.Seconds(0.5f);
        view?.ArrowRain_Effect?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        var hand = arrow?.Transform.Parent;
        if (arrow is not null)
        {
            arrow.Transform.SetParent(null);
            _arrowFlight = arrow.Transform.TweenMove(arrow.Transform.Position + 100 * arrow.Transform.Forward, 0.3f);
            view?.GVE_ArrowRainTrailer?.Restart();
            view?.GVE_ArrowRainTrailer?.Emitting = true;
        }
        yield return Wait.Seconds(1);
        view?.ArrowRain_Effect?.SetActive(false);
        Use();
        EndDefenderSkill();
        view?.ArrowRain_Bow?.SetActive(false);
        arrow?.SetActive(false);
        OnNPCLoadGameObj(Load(AreaPath), [target]);
        _arrowFlight?.Kill();
        HandArrow.PutBack(arrow, hand, Quaternion.Identity);
    }
}
