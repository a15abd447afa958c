/*
 * Shows the title, text and optional picture of the file that FileItem hands to Init once the
 * window has started; the close button and the physical back share one way out.
 */
namespace FrameWork.FileSystem;

/// <summary>A file of the dossier, open for reading.</summary>
public sealed class FileSubpageWindowUI : UIViewBase
{
    public UIBtnBase CloseButton = null!;
    public ScrollView page = null!;
    public Image fileImage = null!;
    public SceneObject photo = null!;
    public TextLabel titleText = null!;
    public TextLabel describeText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnPhysicalBack);
    }

    public override void OnPhysicalBack() => CloseSelf();

    public void Init(FileInfo file)
    {
        titleText.Text = LanguageController.Instance.GetContent(file.name);
        describeText.Text = LanguageController.Instance.GetContent(file.info);
        fileImage.Sprite = file.pic is "" or "0"
            ? null
            : LiveResMgr.Instance.LoadAssetsIgnoreRelease<Sprite>("UI/File/" + file.pic);
        // Goes by the sprite rather than by the name, so the frame is also hidden when loading
        // yields no picture.
        photo.SetActive(fileImage.Sprite is not null);
        // Undoes the vertical scrolling left from an earlier file, so the text starts at its top.
        page.Content.AnchoredPosition = page.Content.AnchoredPosition with { Y = 0 };
    }
}
