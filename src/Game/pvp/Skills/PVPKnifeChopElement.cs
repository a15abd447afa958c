/*
 * Throws a knife effect and hands the owner and the skill's factor to its PVPKnifeChopItem. The
 * player's throw is a step of PlayerSequence, the bot's comes from BotThrow, and both end in Throw
 * with their own start point and list of parts to show. Both routines sit in the inherited
 * sequence field, but the base class cuts it on death only for a player, so BotThrow checks for a
 * dead bot itself.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>The knife chop: a swing of the sword that throws a blade of light, cutting with the skill's factor.</summary>
public sealed class PVPKnifeChopElement : PVPSequenceSkillElement
{
    private const string KnifeEffect = "Effect/knife";
    private const float SoundDelay = 0.1f;
    private const float ThrowDelay = 1.35f;
    private const float ReturnDelay = 2.75f;
    private const float BotThrowDelay = 1.2f;
    private const float KnifeLife = 10;

    public readonly float percent;

    public PVPKnifeChopElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) => percent = info.attributes.Count > 0 ? info.attributes[0] : 0;

    public override string NPCSkillName => "knifeChop";

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        if (attacker.aiView is PVPAttackerTransform view)
            view.knifeObj?.SetActive(true);
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_05));
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(BotThrow(attacker));
    }

    private IEnumerator BotThrow(PVPAttacker bot)
    {
        yield return Wait.Seconds(BotThrowDelay);
        if (bot.isDead || bot.aiView is not PVPAttackerTransform view || !view.Exists())
            yield break;
        Throw(view.Transform, view.knife, "knife/knife1");
    }

    protected override IEnumerator PlayerSequence(Role role)
    {
        var started = Time.Elapsed;
        PVPSkillArms.PutDown(role);
        yield return Wait.Seconds(SoundDelay);
        PVPSkillLooks.Sound(owner, nameof(AudioName.Skill_05));
        yield return Wait.Seconds(PVPSkillArms.PutDownTime - SoundDelay);
        PVPSkillArms.Play(role, RoleAnimType.Skill, "knifeChop");
        PVPSkillArms.Hide(role);
        PVPSkillArms.Prop(role.taidao, true);
        // Lasts 1.35 - 0.4 = 0.95 s, so the swing's light ends about when the knife leaves.
        PVPSkillLooks.Spawn(role, "PVP_DaoGuang_Swing", ThrowDelay - PVPSkillArms.PutDownTime);
        // Measured from started, so late frames do not add up: at 0.45 s elapsed this waits 0.9,
        // and the throw stays at 1.35.
        yield return Wait.Seconds(ThrowDelay - (Time.Elapsed - started));
        Throw(role.camera.Transform, role.knifeEffect?.Transform, "knife/knife", "knife/PVP_SZdaoguang02");
        // Use follows the throw, so a death before it cuts the routine and Use never runs.
        Use();
        yield return Wait.Seconds(ReturnDelay - (Time.Elapsed - started));
        if (!PVPSkillArms.InBattle)
            yield break;
        PVPSkillArms.Prop(role.taidao, false);
        yield return null;
        yield return null;
        PVPSkillArms.TakeOut(role);
        PVPSkillGate.Leave(role);
        sequence = null;
    }

    // The knife leaves from the thrower's eye, or from the named point when the body has one.
    private void Throw(Transform from, Transform? point, params string[] shown)
    {
        var pool = BattlePVPController.Mode.resPool;
        if (pool.PreloadPrefabImmediately<Template>(KnifeEffect) is not { } template)
            return;
        var effect = template.Instantiate(from.Position, from.Rotation);
        // Only the first child moves to the point; the root stays at the thrower's position and
        // rotation.
        if (point.Exists() && effect.Transform.ChildCount > 0)
            effect.Transform.Children[0].Position = point!.Position;
        foreach (var path in shown)
            effect.Transform.Find(path)?.Owner.SetActive(true);
        effect.Transform.Find("knife/PVP_SZdaoguang02/guanghu01")?.Get<ParticleSystem>()?.Play();
        // The first path in shown must be given and lead to the PVPKnifeChopItem, since only that
        // one gets Init.
        effect.Transform.Find(shown[0])?.Get<PVPKnifeChopItem>()?.Init(owner, percent);
        effect.Destroy(KnifeLife);
    }
}
