/*
 * Shows an arena fighter through the widget that IconOf gives, and on bulk removal has each widget
 * end its health subscription before the base class runs.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>Marks the team-mates in an arena battle.</summary>
public sealed class PVPCampIconController(Template template, Transform container)
    : IconController<PVPAttacker, PVPFriendTargetItem>(template, container)
{
    public PVPFriendTargetItem AddIcon(PVPAttacker ai)
    {
        var icon = IconOf(ai);
        icon.Show(ai);
        return icon;
    }

    public override void RemoveAll()
    {
        foreach (var item in propIconDic.Values)
            item.OnRemove();
        base.RemoveAll();
    }
}
