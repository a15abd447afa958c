/*
 * Shows the tile only while the monster mode is open for the player, and updates its countdown
 * only when the tile is switched on.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>The tile of a monster intrusion.</summary>
public sealed class MonsterModeSelectItem : TimedModeSelectItem
{
    public TextLabel downTime = null!;

    protected override void RefreshTimer()
    {
        Owner.SetActive(Player.player.isOpenMonster);
        if (Owner.ActiveSelf)
            downTime.Text = Util.formatDateTimeDayToSec(ServerSecondsUntil(Player.player.monsterEndTime));
    }
}
