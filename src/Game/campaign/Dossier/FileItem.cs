/*
 * Shows one file as unread, read or locked, and answers clicks by that state. FileUI fills the
 * cell through Refresh, again after each collection. A click on an unread file collects the reward
 * and leaves Read registered for Event_PopRewardEnd, so the file opens only once the reward has
 * been shown; a read file opens at once.
 */
namespace FrameWork.FileSystem;

/// <summary>One file's cell in the dossier. The first click pays its reward, and every click then opens it.</summary>
public sealed class FileItem : Component
{
    private static readonly Color UnreadName = new(1, 161 / 255f, 1 / 255f);
    private static readonly Color ReadName = new(189 / 255f, 189 / 255f, 191 / 255f);

    public UIBtnBase fileItemButton = null!;
    public AlphaGroup Content = null!;
    public TextLabel nameText = null!;
    public TextLabel starsText = null!;
    public SceneObject unRead = null!;
    public SceneObject readed = null!;
    public SceneObject locked = null!;
    public SceneObject RewardContent = null!;
    public TextLabel rewardText = null!;
    public Image rewardImage = null!;
    public Sprite diamondSprite = null!;
    public Sprite goldSprite = null!;

    private FileInfo _file = null!;

    public enum FileState
    {
        UnRead = 0,
        Readed = 1,
        Locked = 2,
    }

    /// <summary>
    /// Starts as Locked, so a click before the first Refresh only shows the tip and does not touch
    /// the unset _file.
    /// </summary>
    public FileState State { get; private set; } = FileState.Locked;

    public void Refresh(FileInfo file, int stars)
    {
        _file = file;
        State =
            !file.unLocked ? FileState.Locked
            : file.collected ? FileState.Readed
            : FileState.UnRead;
        unRead.SetActive(State == FileState.UnRead);
        readed.SetActive(State == FileState.Readed);
        locked.SetActive(State == FileState.Locked);
        nameText.Owner.SetActive(State != FileState.Locked);
        nameText.Text = LanguageController.Instance.GetContent(file.name);
        nameText.Color = State == FileState.UnRead ? UnreadName : ReadName;
        starsText.Text = $"{stars}/{file.unLockStartCount}";
        RewardContent.SetActive(State != FileState.Readed);
        // Any type other than diamond gets the gold picture.
        rewardImage.Sprite = file.awardType == FileInfo.DiamondAward ? diamondSprite : goldSprite;
        rewardText.Text = Util.SpiteDot(file.awardNum);
    }

    protected override void Created() => fileItemButton.AddListener(OnClick);

    /// <summary>
    /// A cell that is switched off gives up its pending wait, so a reward that ends later does not
    /// open its file.
    /// </summary>
    protected override void Disabled() => StopWaiting();

    private void OnClick()
    {
        switch (State)
        {
            case FileState.UnRead:
                // Clears an earlier registration, so that Read is not registered twice and the
                // window not opened twice.
                StopWaiting();
                // Registered before collecting, because CollectFileReward raises its events, and
                // with them the reward tip, before it returns. Those events also refresh this
                // cell, which turns State to Readed.
                EventCenter.Register(ConstKey.Event_PopRewardEnd, Read);
                FileController.Instance.CollectFileReward(_file);
                break;
            case FileState.Readed:
                Read();
                break;
            default:
                BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("File01"));
                break;
        }
    }

    private void Read()
    {
        StopWaiting();
        // Held in a local because Refresh may give the cell another file before the window's start
        // callback runs.
        var file = _file;
        UIController
            .Instance.PopupWin(WinName.FileSubpageWindowUI)
            .OnStartCallBack(model => model.GetEntityBase<FileSubpageWindowUI>()?.Init(file));
    }

    private void StopWaiting() => EventCenter.Unregister(ConstKey.Event_PopRewardEnd, Read);
}
