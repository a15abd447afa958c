/*
 * Keeps the hunting entry open on the map without asking for the PVP lock, and on a press enters
 * the mode, changes the music and reports the visit.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>The way into the hunting duels.</summary>
public sealed class HunterItem : ArenaSeasonEntry
{
    public override void Refresh()
    {
        Owner.Name = "Hunter";
        Owner.SetActive(true);
        // Hides the lock, runs the countdown and reads the talent dot.
        ShowOpen(true);
    }

    public override void OnClickSelectButton()
    {
        HunterServer.Instance.EnterHunter();
        GamePlay.Instance.PauseBGM();
        AudioManager.Instance.Play(EAudioChannel.Music, EAudioLayer.BGM, "UI_BGM", loop: true);
        EconomyAnalytics.Send(
            "HuntMode",
            ("PlayerId", Player.player.UID),
            ("VrakeNewestChapter", $"{HunterMissionController.Instance.GetNewGround()}"),
            ("Area", Platform.Instance.Region)
        );
    }
}
