using FrameWork;
using FrameWork.Data;
using Windage.Engine.Content;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>
/// Takes the game's place when the data folder or the settings cannot be used, for a player who has no terminal to read.
/// </summary>
public static class RefusalNotice
{
    public static void Show(DataFolderException refusal) =>
        Show(refusal.Problem == FolderProblem.InUse ? "save.inUse" : "save.readOnly", refusal.Path);

    /// <summary>The settings beside the executable are not valid: where, and what is wrong there.</summary>
    public static void Show(ContentException brokenSettings) =>
        Show("settings.broken", string.Join('\n', brokenSettings.Problems.Select(problem => problem.ToString())));

    private static void Show(string topic, string path)
    {
        var texts = LanguageController.Instance;
        // The save is another copy's, or cannot be read: the player's language is the one kept beside it.
        texts.ChangeLanguage(LanguageController.ChosenBeforeSave);
        var notice = Assets.Instantiate("Desktop/RefusalNotice");
        foreach (var label in (string[])["title", "message", "advice"])
            Part<TextLabel>(label).Text = texts.GetContent($"{topic}.{label}");
        Part<TextLabel>("pathText").Text = path;
        Part<Button>("quitBtn").Clicked += App.Quit;

        T Part<T>(string node)
            where T : Component => notice.Transform.FindDescendant(node)!.Owner.Require<T>();
    }
}
