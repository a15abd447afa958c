using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Probes;

/// <summary>What a hostile user does to the files of the game: its save, its preferences and its cloud copy.</summary>
internal static class SaveProbes
{
    private static readonly DateTimeOffset FirstDay = new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero);

    public static IEnumerable<Probe> All() =>
        [
            .. CraftedCopy.Crafts.Select(craft => new Probe(
                $"cloud-copy-crafted-{craft}",
                true,
                () => CopyCrafted(craft)
            )),
        ];

    // A copy of the player's own save, edited and uploaded, then the save deleted: the start must not restore it.
    private static string? CopyCrafted(string craft)
    {
        using var folder = new ScratchFolder();
        Sit(
            folder,
            game =>
            {
                var copy = CraftedCopy.Of(DataMgr.Instance.PlayerSql2Json()!, craft);
                new FSMTree(new SaveCloudNode(data: copy)).Root.Run();
                game.StepSeconds(3);
            }
        );
        Array.ForEach(Directory.GetFiles(folder.Path, DataMgr.PlayerFileName + "*"), File.Delete);
        string? taken = null;
        Sit(folder, _ => taken = CraftedCopy.Taken());
        return taken is null ? null : $"a crafted cloud copy was restored, with {taken}";
    }

    /// <summary>One start of the game on the save in the folder, until the play is done.</summary>
    private static void Sit(ScratchFolder folder, Action<GameDriver> play) =>
        GameThread.Run(() =>
        {
            using var game = new GameDriver(new DriverOptions { DataFolder = folder.Path, StartTime = FirstDay });
            game.Boot();
            game.StepSeconds(2);
            play(game);
            game.Quit();
        });
}
