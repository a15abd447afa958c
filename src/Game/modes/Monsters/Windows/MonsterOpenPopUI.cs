/*
 * Shows the intrusion popup with the time left, and closes it when that time is up. Refresh hooks
 * Settime to every frame and checks whether the mission's assets must still be downloaded;
 * OnCloseStart removes the hook. The go button selects the monster mode and dispatches its event
 * only after the popup has closed.
 */
using Framework.ResKit;
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Announces a monster intrusion over the map, and leads straight into it.</summary>
public sealed class MonsterOpenPopUI : PopupView
{
    public UIBtnBase CancelButton = null!,
        goButton = null!;
    public DownloadUI MissionDownloadUI = null!;
    public TextLabel downTime = null!;
    public SpriteRenderersDoColor? spriteRenderersDoColor;

    /// <summary>
    /// Limits how often the label is rewritten, while the test for the end still runs each frame.
    /// </summary>
    private readonly EverySecond _countdown = new();

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        goButton.AddListener(OnGoButton);
    }

    public override void Refresh(object?[] args)
    {
        spriteRenderersDoColor?.Show();
        CheckAssets();
        EveryFrame(Settime);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        spriteRenderersDoColor?.Hide();
        EveryFrame(Settime, on: false);
    }

    // Starting closes the current window, which must be the map and no longer this one.
    public void OnGoButton()
    {
        // Without a current mission a toast is shown and the popup stays open.
        if (CurrentChapter.FindMode(ModeType.MonsterMode)?.currentMission is null)
        {
            ToastNotBuilt();
            return;
        }
        CurrentChapter.SelectPlayMode(ModeType.MonsterMode);
        CloseSelf().OnCompleteCallBack(_ => EventCenter.Dispatch(ConstKey.Event_ChangeWeaponComplete));
    }

    /// <summary>
    /// Passes itself on as the callback, so that the gate can be evaluated again after a download.
    /// </summary>
    private void CheckAssets(PackageDownload? completed = null) =>
        DownloadGate.Show(
            Story.CheckNeedDownload(),
            Story.resourceDownloaderOperation,
            MissionDownloadUI,
            goButton.Owner,
            CheckAssets
        );

    private void Settime()
    {
        var left = Math.Max(0, ServerSecondsUntil(Player.player.monsterEndTime));
        if (_countdown.IsDue())
            downTime.Text = Util.formatDateTimeDayToSec(left);
        // An expired popup stays while another window is opening, and tries again on the next
        // frame.
        if (left > 0 || Windows.isOnOpenWin)
            return;
        // Unhooked before closing, so that later frames do not ask to close it again.
        EveryFrame(Settime, on: false);
        CloseSelf();
    }
}
