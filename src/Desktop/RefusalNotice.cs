using FrameWork;
using FrameWork.Data;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>Takes the game's place when the data folder cannot be used, for a player who has no terminal to read.</summary>
public static class RefusalNotice
{
    public static void Show(DataFolderException refusal)
    {
        var texts = LanguageController.Instance;
        texts.ChangeLanguage(PlayerSettingData.LanguageFor(App.SystemLanguage));
        var notice = Assets.Instantiate("Desktop/RefusalNotice");
        var topic = refusal.Problem == FolderProblem.InUse ? "save.inUse" : "save.readOnly";
        foreach (var label in (string[])["title", "message", "advice"])
            Part<TextLabel>(label).Text = texts.GetContent($"{topic}.{label}");
        Part<TextLabel>("pathText").Text = refusal.Path;
        Part<Button>("quitBtn").Clicked += App.Quit;

        T Part<T>(string node)
            where T : Component => notice.Transform.FindDescendant(node)!.Owner.Require<T>();
    }
}
