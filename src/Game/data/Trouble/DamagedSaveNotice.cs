namespace FrameWork.Data;

/// <summary>Tells the player that the save could not be read, and where it has been kept.</summary>
public sealed class DamagedSaveNotice : Component
{
    public TextLabel pathText = null!;
    public Button quitBtn = null!;

    public static void Show(DamagedSaveException damage)
    {
        // The player's own choice of language was in the save, and is kept beside it too.
        LanguageController.Instance.ChangeLanguage(LanguageController.ChosenBeforeSave);
        var notice = Assets
            .Instantiate("UI/DamagedSaveNotice", UICommpont.Instance.StartLoading_?.Transform)
            .Get<DamagedSaveNotice>()!;
        notice.pathText.Text = damage.KeptAs;
    }

    protected override void Created() => quitBtn.Clicked += App.Quit;
}
