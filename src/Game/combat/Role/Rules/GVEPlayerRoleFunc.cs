using Game;

namespace FrameWork;

/// <summary>The player's rules in co-op defence: stats from the suit and the cards, and the suit's skill.</summary>
public sealed class GVEPlayerRoleFunc(Role parent) : PlayerRoleFuncBase(parent)
{
    public override void Init(RoleInfo info)
    {
        parent.elements.Add(new GVEagleElement(parent));
        parent.elements.Add(new SpecialStateElement(parent));

        var progress = CultivateSystem.Instance;
        var suit = progress.magickaRoleSystem.CurrentSuitInfo;
        battleRoleInfo = new GVEDefenderBattleRoleInfo(
            parent,
            progress.weaponSystem.currentWeapon,
            suit.GetEquipdir(),
            progress.magickaSystem.GetMagickaList(),
            Player.player.nickName,
            Assets.Find<Sprite>("UI/jibie/" + Player.player.HeadImage)
        );
        parent.elements.Add(new MagickaElement(parent));

        // A suit without a role skill fights with its cards alone.
        if (suit.Gveskill is not { element.Length: > 0 } row)
            return;
        var skill = new MagickaSkillInfo(row, suit.gveLevel);
        if (GVESkills.Create(parent, skill) is { } made)
            parent.elements.Add(made);
    }
}
