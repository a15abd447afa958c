using FrameWork;
using FrameWork.Battle;
using FrameWork.Data;
using Game.Monster.AI;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Works the player's co-op skill: gives it a chosen skill, fills it, aims its mark and uses it.</summary>
public static class CoopSkillMoves
{
    extension(GameDriver game)
    {
        /// <summary>The player's co-op skill, if the role carries one.</summary>
        public GVESkillElementBase? CoopSkill => Player.player.role?.GetElement<GVESkillElementBase>();

        /// <summary>Gives the player's role the skill of that class in place of its own, fully charged, and the HUD shows it.</summary>
        public GVESkillElementBase GiveCoopSkill(string element)
        {
            var role = Player.player.role ?? throw game.Failure("the player is not in a battle");
            var row =
                DataMgr.Instance.GetSqlService<MagickaSkillData>().Where(skill => skill.element == element)
                ?? throw game.Failure(
                    $"expected ELEMENT to be one of {string.Join(", ", DataMgr.Instance.GetSqlService<MagickaSkillData>().tableList.Select(skill => skill.element).Distinct())}; found '{element}'"
                );
            if (game.CoopSkill is { } own)
            {
                own.Dispose();
                role.elements.Remove(own);
            }
            var made =
                GVESkills.Create(role, new MagickaSkillInfo(row, 1))
                ?? throw game.Failure($"the skill {element} could not be made");
            role.elements.Add(made);
            // The HUD took the skill that it shows as it opened: it is shown the new one before that one charges.
            foreach (var shown in Windage.Engine.Scenes.FindComponents<GVESkillUI>())
                shown.Refresh([]);
            made.OnStartTask();
            made.OnAddCurrentValue(1, role);
            game.Step();
            return made;
        }

        /// <summary>
        /// Turns the player to the live monster nearest the crystal that the crosshair can reach, so that a markable
        /// skill marks it; with none in clear sight, to the nearest.
        /// </summary>
        public AIBase AimAtCoopMonster()
        {
            var monsters = game.Coop.GetCtrl<BattleGVEAIController>()?.curAIList ?? [];
            var crystal = game.Coop.GetCtrl<BattleGVEAIController>()?.gveTarget?.targetView?.Transform.Position;
            var role = Player.player.role ?? throw game.Failure("the player is not in a battle");
            var eye = role.camera?.environCamera?.camera?.Transform.Position ?? role.Transform.Position;
            var live = monsters
                .Where(ai => !ai.isDead && ai.aiView.Exists())
                .OrderBy(ai => Vector3.Distance(ai.aiView.Transform.Position, crystal ?? Vector3.Zero))
                .ToList();
            var target =
                live.Find(ai => InSight(eye, ai))
                ?? live.FirstOrDefault()
                ?? throw game.Failure("there is no live monster to aim at");
            game.CoopAimAt(target.aiView.GetChestPoint().Position);
            game.Step(2);
            return target;
        }
    }

    private static bool InSight(Vector3 eye, AIBase ai)
    {
        var chest = ai.aiView.GetChestPoint().Position;
        return Windage.Engine.Physics.PhysicsQuery.Raycast(
                new Ray(eye, Vector3.Normalize(chest - eye)),
                out var hit,
                1000
            )
            && hit.Collider.GetInParent<AITransform>()?.parent == ai;
    }

    /// <summary>Gives the player the co-op skill of that class, full: GVESkillElement_Knife, say.</summary>
    [PlayVerb]
    public static void CoopSkill(Play play, string element) => play.Game.GiveCoopSkill(element);

    /// <summary>Turns to the monster nearest the crystal, as a player would to mark it.</summary>
    [PlayVerb]
    public static void CoopAim(Play play) => play.Game.AimAtCoopMonster();

    /// <summary>Turns the player's view by that many degrees to the right and down (negative: left and up).</summary>
    [PlayVerb]
    public static void CoopTurn(Play play, float yaw, float pitch)
    {
        var role = Player.player.role ?? throw play.Game.Failure("the player is not in a battle");
        var aim = play.Game.Coop.GetCtrl<BattlePlayerCtrl>()!;
        role.Transform.EulerAngles += new Vector3(pitch, yaw, 0);
        aim.SetReferenceLine(role.Transform.EulerAngles, aim.ylimit, aim.xlimit);
        play.Game.Step();
    }

    /// <summary>Uses the player's co-op skill, as its button does.</summary>
    [PlayVerb]
    public static void CoopUseSkill(Play play)
    {
        var skill = play.Game.CoopSkill ?? throw play.Game.Failure("the player's role carries no co-op skill");
        skill.PlayerUseSkill();
        play.Game.Step();
    }

    /// <summary>
    /// Shows the role window's co-op skill panel for a role over whatever is open, as the role window would, and
    /// returns it; its clip starts half a second later.
    /// </summary>
    [PlayVerb]
    public static void CoopSkillPanel(Play play, int role, int level = 1)
    {
        var suit =
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(role)
            ?? throw play.Game.Failure($"there is no role {role}");
        suit.gveLevel = level;
        var top = UICommpont.Instance.m_topParent;
        var panel =
            top.Find("GVERoleSkill(Clone)")?.Get<FrameWork.UI.GVERoleSkill>()
            ?? Windage
                .Engine.Assets.Load<Template>("UI/GVERoleSkill")
                .Instantiate(top)
                .Get<FrameWork.UI.GVERoleSkill>()!;
        panel.Refresh(suit, refreshVideo: true);
        play.Game.Step();
    }

    /// <summary>Fills a team-mate's skill, so that its skill task uses it as soon as it is worth it; prints which it is.</summary>
    [PlayVerb]
    public static void CoopMateCharge(Play play, int mate = 0)
    {
        var mates = play.Game.Coop.GetCtrl<BattleGVEAIController>()?.defenderList ?? [];
        var skill =
            (mate < mates.Count ? mates[mate].GetElement<GVESkillElementBase>() : null)
            ?? throw play.Game.Failure($"team-mate {mate} carries no skill");
        skill.OnAddCurrentValue(1, skill.owner);
        skill.OnStartTask();
        Console.WriteLine($"team-mate {mate}: {skill.GetType().Name}");
        play.Game.Step();
    }

    /// <summary>Throws one blade of the knife skill, as the fire control does while the blade is out.</summary>
    [PlayVerb]
    public static void CoopThrow(Play play)
    {
        var knife =
            Player.player.role?.GetElement<GVESkillElement_Knife>()
            ?? throw play.Game.Failure("the player holds no knife skill");
        knife.PlayerAttack();
        play.Game.Step();
    }
}
