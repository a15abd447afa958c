/*
 * Fills a popup with the name and icon of a chapter's governor, taken from the chapter passed to
 * Refresh.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Tells who governs a chapter's region now.</summary>
public sealed class ChangeGovernorWindowUI : PopupView
{
    public TextLabel contentText = null!;
    public UIBtnBase CloseButton = null!;
    public Image governorIconImage = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        // Without a chapter as the first argument, the text and icon stay as they were.
        if (args is not [Chapter.Chapter chapter, ..])
            return;
        contentText.Text = Text(
            "govern.changed",
            Text(chapter.governInfo.GetGovernorName()),
            Text(chapter.chapterName)
        );
        LoadSprite("UI/Govern/" + chapter.governInfo.GetGovernorIcon(), governorIconImage);
    }

    /// <summary>
    /// The tip waits until the popup has finished closing.
    /// </summary>
    public override void OnCloseComplete() => CompleteMissionTipController.Instance.ShowTip();
}
