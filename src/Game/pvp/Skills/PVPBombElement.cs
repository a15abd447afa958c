/*
 * Goes through the roles in the battle and stamps the living enemies of the owner. HurtInfo does
 * the work for both sides: a bot calls it from OnNPCUseStart, the player through PlayerSequence
 * and Detonate. Stamps go off only for a player, so a first use places them and the next one sets
 * them off and places new ones. bombHP holds the damage of the last run and decides whether
 * Detonate sends its events.
 */
using Game.Monster.AI;
using Windage.Engine;

namespace FrameWork;

/// <summary>
/// The bomb skill: every living enemy gets the fighter's stamp, and the player's detonator sets off the stamps it
/// placed before, each as a hit of the player's own.
/// </summary>
public sealed class PVPBombElement : PVPSequenceSkillElement
{
    private const float ReturnDelay = 2;
    private const float PressTime = 0.8f;
    private const float StampLife = 2;

    public List<IRole> allRoles { get; } = [];

    /// <summary>Damage summed over the last detonation.</summary>
    public float bombHP { get; private set; }

    public PVPBombElement(IRole owner, EquipmentSkillInfo info)
        : base(owner, info) { }

    public override string NPCSkillName => "BP_YB";

    public override void OnNPCUseStart(PVPAttacker attacker)
    {
        isUsingSkill = true;
        (attacker.aiView as PVPAttackerTransform)?.ShowSkillPro("BP_YB");
        PVPSkillLooks.Sound(owner, nameof(AudioName.PVPSkill_Bomb));
        HurtInfo();
    }

    protected override void OnSequenceCut() => isUsingSkill = false;

    /// <summary>Sets off the old stamps (the player's only) and stamps every enemy alive.</summary>
    public void HurtInfo()
    {
        bombHP = 0;
        allRoles.Clear();
        if (Player.player.role is { } player)
            allRoles.Add(player);
        // The bots are copied out of curAIList, so a kill that changes that list cannot upset the
        // loop below.
        foreach (var ai in BattleController.Instance.GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
            allRoles.Add(ai);
        var camp = PVPMarks.Camp(owner);
        // An owner in no camp fights everyone but itself; otherwise anyone outside its camp is a
        // target.
        foreach (var role in allRoles)
            if (camp == PVPCamp.None ? role != owner : PVPMarks.Camp(role) != camp)
                RoleHurt(role);
        isUsingSkill = false;
    }

    private void RoleHurt(IRole role)
    {
        if (role.isDead || role.GetElement<SpecialStateElement>() is not { } states)
            return;
        // The hit comes before the new stamp: an enemy who lives through it is stamped again for
        // the next use, and one it kills gets none.
        if (owner is Role player && states.IsHaveBombSate(owner, SpecialStateID.BombStamp))
        {
            role.Hurt(owner, HitMaterial.Body, PVPKnifeChopItem.Blade(player));
            bombHP += (role as PVPAttacker)?.bombShowHp ?? 0;
        }
        if (role.isDead)
            return;
        states.AddBombState(owner);
        PVPSkillLooks.Spawn(role, "PVP_BombStamp", StampLife);
    }

    protected override IEnumerator PlayerSequence(Role role)
    {
        PVPSkillArms.PutDown(role);
        isUsingSkill = true;
        var started = Time.Elapsed;
        yield return Wait.Seconds(PVPSkillArms.PutDownTime);
        PVPSkillArms.Play(role, RoleAnimType.Skill, "Bomb");
        PVPSkillArms.Hide(role);
        PVPSkillArms.Prop(role.qibaoqi, true);
        PVPSkillLooks.Spawn(role, "PVP_QiBao", PressTime);
        yield return Wait.Seconds(PressTime);
        PVPSkillLooks.Sound(owner, nameof(AudioName.PVPSkill_Bomb));
        Detonate();
        // The waits so far take 0.4 + 0.8 = 1.2 s, which leaves about 0.8 of the 2; Max keeps slow
        // frames from making it negative.
        yield return Wait.Seconds(MathF.Max(0, ReturnDelay - (Time.Elapsed - started)));
        if (!PVPSkillArms.InBattle)
            yield break;
        PVPSkillArms.Prop(role.qibaoqi, false);
        yield return null;
        yield return null;
        PVPSkillArms.TakeOut(role);
        Use();
        PVPSkillGate.Leave(role);
        // A null sequence tells OnRoleDie that there is nothing left to cut.
        sequence = null;
    }

    private void Detonate()
    {
        var scores = BattleController.Instance.GetCtrl<BattlePVPValueController>()?.GetPlayerInfo();
        scores?.addScoreListBombSkill.Clear();
        HurtInfo();
        if (bombHP <= 0)
            return;
        EventCenter.Dispatch(ConstKey.Event_PVPBombSkillHP, bombHP);
        EventCenter.Dispatch(ConstKey.Event_PVPBombSkillKillScore, scores?.GetBombSkillScoreInfo() ?? []);
    }
}
