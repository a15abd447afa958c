using FrameWork;
using Windage.Desktop;
using Windage.Engine.Content;

namespace Windage.Game.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void A_second_copy_is_told_so_and_may_start_once_the_first_has_ended() =>
        Scenario.RunBare(game =>
        {
            using (DataFolderClaim.Take(App.DataFolder))
                RefusalNotice.Show(Assert.Throws<DataFolderException>(() => DataFolderClaim.Take(App.DataFolder)));

            Assert.True(game.ShowsText("already running"));
            game.Click("quitBtn");
            Assert.True(App.IsQuitRequested);
            DataFolderClaim.Take(App.DataFolder).Dispose();
        });

    // A tidy-up that deletes the lock file under a running game leaves nothing for a second copy to find held: the
    // folder itself is held as well, so the second is still told that the first runs.
    [Fact]
    public void A_second_copy_is_refused_even_once_the_lock_file_has_been_deleted()
    {
        using var scratch = new ScratchFolder();
        var folder = Path.Combine(scratch.Path, "Windage");
        using (DataFolderClaim.Take(folder))
        {
            File.Delete(Path.Combine(folder, "game.lock"));

            var refusal = Assert.Throws<DataFolderException>(() => DataFolderClaim.Take(folder));

            Assert.Equal(FolderProblem.InUse, refusal.Problem);
        }
        DataFolderClaim.Take(folder).Dispose();
    }

    // The second copy cannot read the save, where the player's language is: it speaks the one kept beside it.
    [Fact]
    public void A_second_copy_is_told_of_in_the_language_that_the_player_chose() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.SettingWindowUI);
            game.Click("LanguageButton");
            game.Click("DeutscheToggle");
            game.Step();
            LanguageController.Instance.ChangeLanguage("English");

            using (DataFolderClaim.Take(App.DataFolder))
                RefusalNotice.Show(Assert.Throws<DataFolderException>(() => DataFolderClaim.Take(App.DataFolder)));

            Assert.True(game.ShowsText("Windage läuft bereits"));
        });

    [Fact]
    public void Broken_settings_are_named_in_the_window() =>
        Scenario.RunBare(game =>
        {
            using var scratch = new ScratchFolder();
            var path = Path.Combine(scratch.Path, DesktopSettings.FileName);
            File.WriteAllText(path, "{\n  \"Database\": { \"Password\" \"x\" }\n}");

            RefusalNotice.Show(Assert.Throws<ContentException>(() => DesktopSettings.Read(path)));

            Assert.True(game.ShowsText("settings cannot be read"));
            Assert.StartsWith(path + ":2: ", game.TextOf("pathText"));
            game.Click("quitBtn");
            Assert.True(App.IsQuitRequested);
        });

    // Permissions do not bind an administrator, but nobody can make a folder inside a file.
    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        using var scratch = new ScratchFolder();
        var file = Path.Combine(scratch.Path, "file");
        File.WriteAllText(file, "");
        var folder = Path.Combine(file, "Windage");

        var refusal = Assert.Throws<DataFolderException>(() => DataFolderClaim.Take(folder));

        Assert.Equal((FolderProblem.ReadOnly, folder), (refusal.Problem, refusal.Path));
    }
}
