/*
 * Checks the two ways a start record reaches the data folder: StartRecord.TakeShipped brings the
 * shipped one in, or PlayerStart writes it when the log says that the game has started. Scratch
 * folders stand for both places, and the files' write times decide which record wins. No game is
 * run, as the log entries are handed to PlayerStart directly.
 */
using FrameWork;
using Windage.Desktop;

namespace Windage.Game.Tests;

public sealed class StartRecordTests
{
    // Ages in hours before now; null where there is no such file.
    [Theory]
    [InlineData(null, null, false, null)]
    [InlineData(null, 1.0, false, "kept")]
    [InlineData(2.0, null, true, "shipped")]
    [InlineData(2.0, 3.0, true, "shipped")]
    [InlineData(2.0, 1.0, false, "kept")]
    public void A_start_takes_the_shipped_record_only_where_the_data_folder_has_none_as_new(
        double? shippedAge,
        double? keptAge,
        bool isTaken,
        string? left
    )
    {
        using var shipped = new ScratchFolder();
        using var data = new ScratchFolder();
        Write(shipped.Path, "shipped", shippedAge);
        Write(data.Path, "kept", keptAge);

        Assert.Equal(isTaken, StartRecord.TakeShipped(shipped.Path, data.Path));

        var kept = Path.Combine(data.Path, StartRecord.FileName);
        Assert.Equal(left, File.Exists(kept) ? File.ReadAllText(kept) : null);
        // Taken or not, no file named .new may be left beside the record.
        Assert.False(File.Exists(kept + ".new"));
    }

    [Fact]
    public void A_data_folder_that_refuses_the_record_leaves_the_start_to_compile_as_it_goes()
    {
        using var shipped = new ScratchFolder();
        using var data = new ScratchFolder();
        Write(shipped.Path, "shipped", 1);
        // Nobody can write a file inside a file, whatever the permissions.
        var notAFolder = Path.Combine(data.Path, "file");
        File.WriteAllText(notAFolder, "");

        // The refusal must come back as false: an exception from here would fail the test.
        Assert.False(StartRecord.TakeShipped(shipped.Path, notAFolder));
    }

    [Fact]
    public void The_record_is_written_as_the_lobby_comes_up_rather_than_as_the_game_ends()
    {
        using var data = new ScratchFolder();
        var record = Path.Combine(data.Path, StartRecord.FileName);
        using var start = PlayerStart.Claim(data.Path);
        start.BeginRecord();

        start.Write(new LogEntry(LogLevel.Info, "The save is read"));
        // Another message at the same level must not set the writing off.
        Assert.False(File.Exists(record));
        start.Write(new LogEntry(LogLevel.Info, $"{GamePlay.StartedMessage} 0.80 s"));

        Assert.True(File.Exists(record));
        // The started message comes a second time, and an unchanged write time shows that the
        // record is written once.
        var written = File.GetLastWriteTimeUtc(record);
        start.Write(new LogEntry(LogLevel.Info, $"{GamePlay.StartedMessage} 0.80 s"));
        Assert.Equal(written, File.GetLastWriteTimeUtc(record));
    }

    private static void Write(string folder, string text, double? ageHours)
    {
        if (ageHours is not { } age)
            return;
        var path = Path.Combine(folder, StartRecord.FileName);
        File.WriteAllText(path, text);
        // Set after the text, since writing would stamp the file with the present. An age of 3
        // gives an earlier time than an age of 2, so it is the older record.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-age));
    }
}
