/*
 * Fills a pop-up with a chapter's name, number, banner and picture, then sets the stored
 * UNLOCK_CHAPTER value to -1.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Announces the chapter that is its argument.</summary>
public sealed class UnlockChapterWindowUI : PopupView
{
    public UIBtnBase closeButton = null!;
    public TextLabel ChapterNameText = null!,
        StageIndexText = null!;
    public Image bjImage = null!;
    public Transform chapterCarImage = null!;

    public override void OnChildStart() => closeButton.AddListener(OnPhysicalBack);

    public override void Refresh(object?[] args)
    {
        if (args is [Chapter.Chapter chapter, ..])
            RefreshPanel(chapter);
        // Runs even when the arguments hold no chapter, so every Refresh resets the stored value.
        LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, -1);
    }

    private void RefreshPanel(Chapter.Chapter chapter)
    {
        AudioManager.Instance.PlayUi("zhangjiejiesuo");
        ChapterNameText.Text = Text(chapter.chapterName);
        StageIndexText.Text = Text("mp33", chapter.index);
        Util.LoadSprite(bjImage, $"UI/ChapterBg/Banner0{chapter.index}");
        // Child order stands for chapter order: chapter 3 shows only the child at sibling index 2,
        // and an index without a child hides them all.
        foreach (var picture in chapterCarImage.Children)
            picture.Owner.SetActive(picture.SiblingIndex == chapter.index - 1);
    }
}
