/*
 * Looks on each show for living AIs of the current node marked isHpBoss and gives one to the
 * panel. A first entry that is an AIBoss wins, then the first BossAXiuLuo anywhere in the list,
 * then the first entry as it is.
 */
using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Puts up the boss panel when the HUD opens on a node that has a boss.</summary>
public sealed class UIBossHP : UIViewPartBase
{
    public string path = "UI/HudUI/BossUI";

    private BossUI? bossUI;

    public override void OnShowStart()
    {
        // A missing controller and an empty list both fail the pattern, so first exists below.
        if (
            !Rules.ShowsBossHealth
            || Battles.GetCtrl<BattleAICtrl>()?.GetNowNodeAIList(ai => ai.AiInfo.isHpBoss && !ai.isDead, usePool: false)
                is not [var first, ..] bosses
        )
            return;
        if (first is AIBoss shielded)
            OpenBossUI().Init(shielded);
        else if (bosses.OfType<BossAXiuLuo>().FirstOrDefault() is { } summoner)
            OpenBossUI().Init(summoner);
        else
            OpenBossUI().Init(first);
    }

    public override void OnCloseStart() => bossUI?.Show(false);

    public BossUI OpenBossUI()
    {
        // Made on first use, then reused.
        bossUI ??= Assets.Instantiate(path, Transform).Require<BossUI>();
        bossUI.Show();
        return bossUI;
    }
}
