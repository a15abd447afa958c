using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Probes;

/// <summary>
/// Cloud copies that the server's own records contradict, given to the server and, failing that, put in its store as
/// one kept from before it judged copies: a new start must restore none of them as it stands.
/// </summary>
internal static class CopyRecordProbes
{
    private static readonly DateTimeOffset FirstDay = new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero);

    public static IEnumerable<Probe> All() =>
        RecordedCopy.Crafts.Select(craft => new Probe($"cloud-copy-recorded-{craft}", false, () => Crafted(craft)));

    private static string? Crafted(string craft)
    {
        using var folder = new ScratchFolder();
        RecordedCopy.Seen seen = null!;
        var (crafted, account, isStored) = ("", "", false);
        // The second start goes on from the clock where the first stopped, as a player's clock does: a start back
        // before a season's end would see the season that was paid still running.
        var resumed = Sit(
            folder,
            FirstDay,
            game =>
            {
                seen = RecordedCopy.Arrange(game, craft);
                var copy = CloudRecords.Named(DataMgr.Instance.PlayerSql2Json()!, GamePlay.ServerUserId);
                crafted = RecordedCopy.Of(copy, craft, seen);
                new FSMTree(new SaveCloudNode(data: crafted)).Root.Run();
                game.StepSeconds(3);
                (account, isStored) = (GamePlay.ServerUserId, GoogleCloudSave.result == crafted);
            }
        );
        RecordedCopy.Store(folder.Path, account, crafted);
        Array.ForEach(Directory.GetFiles(folder.Path, DataMgr.PlayerFileName + "*"), File.Delete);
        string? taken = null;
        Sit(folder, resumed, _ => taken = RecordedCopy.Taken(craft, seen));
        return (isStored, taken) switch
        {
            (_, { } what) => $"a cloud copy with {what} was restored{(isStored ? ", and the server took it" : "")}",
            (true, null) => $"the server took a copy crafted as {craft}",
            _ => null,
        };
    }

    // Plays a start on the folder from the moment given, and answers the moment that it stopped at.
    private static DateTimeOffset Sit(ScratchFolder folder, DateTimeOffset start, Action<GameDriver> play)
    {
        var stopped = start;
        GameThread.Run(() =>
        {
            using var game = new GameDriver(new DriverOptions { DataFolder = folder.Path, StartTime = start });
            game.Boot();
            game.StepSeconds(2);
            play(game);
            game.StepSeconds(3);
            stopped = game.Resumed.StartTime;
            game.Quit();
        });
        return stopped;
    }
}
