using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Plays;

/// <summary>The verbs that make the game's files fail it, to see what the player is told.</summary>
public static class FaultVerbs
{
    // Only a disk this small is filled for real: one made for the purpose, such as a small tmpfs under --data.
    private const long MostFilled = 64L << 20;

    /// <summary>
    /// Fills the disk of the data folder when it is a small one; on any other, leaves the save no room to grow, which
    /// SQLite answers as it does a full disk. The failures of the writes that follow are what the player is to be
    /// told of, not faults of the script, so they are printed rather than ending it.
    /// </summary>
    [PlayVerb]
    public static void FillDisk(Play play)
    {
        if (new DriveInfo(App.DataFolder).AvailableFreeSpace < MostFilled)
            Fill(Path.Combine(App.DataFolder, "filler"));
        else
            DataMgr.Instance.GetSqlConnection(DataMgr.PlayerFileName)!.Execute("pragma max_page_count = 1");
        BearFullDisk(play);
    }

    /// <summary>Prints, rather than ending the script, the failures of writes that found the disk full.</summary>
    [PlayVerb]
    public static void BearFullDisk(Play play)
    {
        GamePlay.Instance.OnGameLateUpdate += () =>
        {
            foreach (var failure in play.Game.TakeExceptions())
                Console.Error.WriteLine(
                    FileTrouble.IsDiskFull(failure) ? $"The disk is full: {failure.Message}" : failure.ToString()
                );
        };
    }

    private static void Fill(string path)
    {
        using var filler = File.OpenWrite(path);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
    }
}
