/*
 * Heals through two timed sequences run on the application root, one for the player and one for a
 * team-mate. Both grow a charm in the left hand, raise it, and call Use, which empties the charge
 * and gives the hit points; the charm is only the display. The sequences, PourIntoCrystal and
 * Dispose share effectItem, so steps after a pause check that the charm still exists.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// Heals the crystal by a share of its most hit points. A team-mate waits until the crystal has lost more than
/// the skill would give back.
/// </summary>
public class GVESkillElement_AddHP : GVESkillElementBase
{
    public const string CharmPath = "GVE/Skill/GVEAddHpEffectItem";
    private const float CharmScale = 0.5f;

    public GVESkillElement_AddHP(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        target = Registry?.gveTarget;
        addHPValue = info.gveproperty1;
    }

    public GVETarget? target { get; set; }
    /// <summary>
    /// Share of the crystal's most hit points, as a fraction: at 0.2 a team-mate waits until the
    /// crystal is below 80%, and Use gives back 20%.
    /// </summary>
    public float addHPValue { get; }
    public GVESkillAddHPItem? effectItem { get; private set; }

    // A fallen crystal has lost the battle: a team-mate does not spend its charge on it.
    public override bool NPCJudgeCanUseSkill() =>
        base.NPCJudgeCanUseSkill()
        && target is { isDead: false } crystal
        && crystal.hp / crystal.battleRoleInfo.GetMaxHp() < 1 - addHPValue;

    public override void Use()
    {
        // The charge is spent first, whether or not a live crystal is there to heal. The cast
        // below drops the fraction: 0.25 of 1001 heals 250.
        base.Use();
        if (target is { isDead: false } crystal)
            crystal.AddHp((int)(crystal.battleRoleInfo.GetMaxHp() * addHPValue));
    }

    public override void PlayerUseSkill()
    {
        if (BeginPlayerSkill())
            Run(PlayerSequence());
    }

    public override void NPCUseSkill()
    {
        // This sets isUsingSkill at once, so NPCJudgeCanUseSkill refuses a second use during the
        // two seconds in which the charge is still full.
        BeginDefenderSkill("CX_JX_3");
        Run(DefenderSequence());
    }

    public override void Dispose()
    {
        // A sequence may still be running on the root; with effectItem cleared, its later
        // PourIntoCrystal does nothing.
        base.Dispose();
        DropCharm();
    }

    private IEnumerator PlayerSequence()
    {
        yield return Wait.Seconds(0.6f);
        PlayArmsSkill("CX_JX");
        yield return Wait.Seconds(0.4f);
        var hand = (owner as Role)?.weaponLeftPoint;
        var charm = MakeCharm(hand?.Position ?? owner.view?.Position ?? Vector3.Zero, hand?.Right ?? Vector3.UnitX);
        if (charm is not null)
            Util.SetLayer(charm.Transform, Layers.Player, includeChild: true);
        AudioController.Instance.PlayOneShot(AudioName.ShuiJingJiaXueShouBu);
        yield return Wait.Seconds(0.9f);
        if (charm.Exists())
            charm!.Transform.TweenMoveY(charm.Transform.Position.Y + 0.3f, 0.3f);
        yield return Wait.Seconds(0.7f);
        if (charm.Exists())
        {
            charm!.Transform.Rotation = Quaternion.Identity;
            Util.SetLayer(charm.Transform, Layers.Default, includeChild: true);
        }
        UnmuteFire();
        TakeOutWeapon();
        yield return Wait.Seconds(0.5f);
        PourIntoCrystal();
        AudioController.Instance.PlayOneShot(AudioName.ShuiJingJiaXueShuiJing);
        // The heal lands 3.1 seconds in (0.6 + 0.4 + 0.9 + 0.7 + 0.5), and the skill buff is held
        // until after it.
        Use();
        EndPlayerSkill();
        yield return Wait.Seconds(2);
        DropCharm();
    }

    private IEnumerator DefenderSequence()
    {
        yield return Wait.Seconds(0.4f);
        var hand = (owner as AIBase)?.aiView?.LeftHandPoint;
        var right = hand?.Right ?? Vector3.UnitX;
        var charm = MakeCharm((hand?.Position ?? owner.view?.Position ?? Vector3.Zero) + 0.15f * right, right);
        yield return Wait.Seconds(0.9f);
        if (charm.Exists())
            charm!.Transform.TweenMoveY(charm.Transform.Position.Y + 6, 0.3f);
        yield return Wait.Seconds(0.7f);
        if (charm.Exists())
            charm!.Transform.Rotation = Quaternion.Identity;
        // The hit points arrive here, 2 seconds in, half a second before the charm shows at the
        // crystal; the tree goes on meanwhile.
        Use();
        EndDefenderSkill();
        yield return Wait.Seconds(0.5f);
        PourIntoCrystal();
        yield return Wait.Seconds(2);
        DropCharm();
    }

    private SceneObject? MakeCharm(Vector3 at, Vector3 up)
    {
        if (Spawn(CharmPath, at) is not { } charm)
            return null;
        charm.Transform.Rotation = Rotations.Between(Vector3.UnitY, up);
        effectItem = charm.Get<GVESkillAddHPItem>();
        effectItem?.SwitchState(GVESkillAddHPItem.State.Hand);
        charm.Transform.LocalScale = Vector3.Zero;
        // Growth takes the same 0.9 seconds that both sequences wait before they raise the charm.
        charm.Transform.TweenScale(CharmScale, 0.9f);
        return charm;
    }

    private void PourIntoCrystal()
    {
        if (!effectItem.Exists())
            return;
        // Without a crystal view the charm stays where it is but still changes state.
        if (target?.targetView is { } crystal && crystal.Exists())
            effectItem!.Transform.Position = crystal.Transform.Position;
        effectItem!.SwitchState(GVESkillAddHPItem.State.AddHp);
    }

    private void DropCharm()
    {
        if (effectItem.Exists())
            effectItem!.Owner.Destroy();
        effectItem = null;
    }
}
