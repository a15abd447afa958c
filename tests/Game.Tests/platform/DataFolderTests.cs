using Windage.Desktop;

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
