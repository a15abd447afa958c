/*
 * Starts the skill, waits for its clip through a chain of timers, then has Mind switch back to the
 * tree kept in lastBTBeforUseSkill. The weapon is hidden from OnStart until OnEnd. AfterClip
 * either ends the skill or, for a block, adds a hold and a closing clip; flag tells OnUpdate that
 * the chain is over.
 */
using Windage.Engine.Behaviours;

namespace Game.AIBehaviorTree;

/// <summary>Uses the bot's active skill with its clip, then goes back to the tree it left for it.</summary>
public sealed class PVP_UseSkill : MAction
{
    private const float KnifeTime = 2.5f;

    private Timer? timer,
        timer2,
        timer1;

    public override void OnStart()
    {
        flag = false;
        if (pvpAttacker is not { currentSkill: { } skill } bot || skill.isUsingSkill)
            return;
        (bot.aiView as RoleAITransform)?.ShowWeapon(false);
        skill.isUsingSkill = true;
        skill.Use();
        skill.OnNPCUseStart(bot);
        if (string.IsNullOrEmpty(skill.NPCSkillName) || skill.NPCSkillName is not { } name)
            return;
        GameDebug.Log("NPCSkillName=>", name);
        var length = bot.PlayRoleAnim(name, 1);
        // The knife chop takes 2.5 whatever its clip's length.
        timer = new Timer(name == "knifeChop" ? KnifeTime : length);
        timer.OnComplete += () => AfterClip(bot, skill, name);
        timer.Start();
    }

    private void AfterClip(Game.Monster.AI.PVPAttacker bot, PVPSkillElementBase skill, string name)
    {
        // Only a block goes on past its first clip. Its Percent serves as the length of the hold,
        // so 3 means a wait of 3 before the closing clip.
        if (name != "Dao_GD1" || skill is not PVPBlockElement block)
        {
            skill.OnNPCUseEnd(bot);
            flag = true;
            return;
        }
        timer2 = new Timer(block.Percent);
        timer2.OnComplete += () =>
        {
            timer1 = new Timer(bot.PlayRoleAnim("Dao_GD2", 1));
            timer1.OnComplete += () =>
            {
                skill.OnNPCUseEnd(bot);
                flag = true;
            };
            timer1.Start();
        };
        timer2.Start();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (!flag)
            return BehaviourStatus.Running;
        AiCtrl.PVPFightCtrl?.IsDrawFull = false;
        Mind.SwitchBT(Mind.lastBTBeforUseSkill);
        return BehaviourStatus.Success;
    }

    public override void OnEnd()
    {
        (ActionOwner.aiView as RoleAITransform)?.ShowWeapon(true);
        // Stages that were not reached have no timer yet.
        timer?.Dispose();
        timer1?.Dispose();
        timer2?.Dispose();
    }
}
