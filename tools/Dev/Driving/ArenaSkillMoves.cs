using FrameWork;
using FrameWork.Battle;
using Game.Monster.AI;
using Windage.Dev.Plays;
using Windage.Engine;

namespace Windage.Dev;

/// <summary>Hands out arena skills in a running match, so that each can be tried and pictured.</summary>
public static class ArenaSkillMoves
{
    extension(GameDriver game)
    {
        /// <summary>Gives the player the skill of that row, ready to use, in place of the one the role carries.</summary>
        public PVPSkillElementBase GiveArenaSkill(int skillId)
        {
            var role = Player.player.role ?? throw game.Failure("the player has no role");
            var info =
                EquipmentSkillSystem.Instance.GetEquipedSkillFormSkillID(skillId)
                ?? throw game.Failure($"there is no skill {skillId}");
            // A skill still in the hands finishes first, as it would before the player could press again.
            game.WaitUntil(
                () => role.GetElement<BuffElement>()?.ContainBuff(BuffID.PVPSkill) != true,
                10,
                "the last skill to be put away"
            );
            if (role.GetElement<PVPSkillElementBase>() is { } old)
            {
                old.Dispose();
                role.elements.Remove(old);
            }
            var skill = PVPSkills.Create(role, info) ?? throw game.Failure($"skill {skillId} is not an active one");
            role.elements.Add(skill);
            skill.CompleteTimer();
            UIController.Instance.View<UIHud>(WinName.HudUI)?.GetInChildren<UIPVPSkill>()?.Refresh([]);
            game.WaitUntil(() => HudControl.Find(HudAction.Skill) is not null, 10, "the skill button to be reachable");
            return skill;
        }

        /// <summary>Gives every opponent the skill of that row, full, so that they use it as soon as they may.</summary>
        public void GiveBotsSkill(int skillId)
        {
            var info =
                EquipmentSkillSystem.Instance.GetEquipedSkillFormSkillID(skillId)
                ?? throw game.Failure($"there is no skill {skillId}");
            foreach (var ai in BattleController.Instance.GetCtrl<BattlePVPAIController>()?.curAIList ?? [])
            {
                if (ai is not PVPAttacker bot)
                    continue;
                if (bot.currentSkill is { } old)
                {
                    old.onProgressChanged -= bot.OnProgressChanged;
                    old.Dispose();
                    bot.elements.Remove(old);
                }
                bot.currentSkill = PVPSkills.Create(bot, info);
                if (bot.currentSkill is not { } skill)
                    continue;
                bot.elements.Add(skill);
                skill.onProgressChanged += bot.OnProgressChanged;
                skill.CompleteTimer();
            }
            game.Step();
        }
    }

    /// <summary>Stands the first living opponent that far before the player, facing him, to be watched up close.</summary>
    [PlayVerb]
    public static void ArenaBotAhead(Play play, float metres)
    {
        var role = Player.player.role ?? throw play.Game.Failure("the player has no role");
        var bot =
            BattleController.Instance.GetCtrl<BattlePVPAIController>()?.curAIList.Find(ai => !ai.isDead)
            ?? throw play.Game.Failure("there is no opponent alive");
        var eye = role.camera.Transform;
        var ahead = Vector3.Normalize(eye.Forward with { Y = 0 });
        var body = bot.aiView.Transform;
        // A little to the right, clear of the bow in the left hand.
        var right = new Vector3(ahead.Z, 0, -ahead.X);
        body.Position = role.view.Position + ahead * metres + right * (metres * 0.3f);
        body.LookAt(role.view.Position with { Y = body.Position.Y });
        play.Game.Step();
    }

    /// <summary>Gives the player the skill of that row, ready to use.</summary>
    [PlayVerb]
    public static void ArenaSkill(Play play, int skillId) => play.Game.GiveArenaSkill(skillId);

    /// <summary>Gives every opponent the skill of that row, ready to use.</summary>
    [PlayVerb]
    public static void ArenaBotSkill(Play play, int skillId) => play.Game.GiveBotsSkill(skillId);
}
