/*
 * Runs the same program in two roles: the parent starts, kills and judges child processes, while a
 * child trades and prints its trade count until it is killed. Run gives each series of kills a
 * fresh folder through Survives, and the save file in that folder is all that one child hands to
 * the next. Standard output is the only channel back: a child's first line says what it found on
 * opening, and the later lines say what it has committed since. Survives compares that first line
 * with the last count the previous child reported.
 */
using System.Diagnostics;
using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Saves;

/// <summary>
/// Kills a process that trades gold for weapons and restores its own save, over and over. Each successor
/// must find every trade that was reported, and no half of one.
/// </summary>
public sealed class CrashCommand : IDevCommand
{
    private const string VictimFlag = "--victim";
    private const int DefaultKills = 60;
    private const int KillsPerSave = 10;
    private const int TradesPerRestore = 100;
    private const int LongestLifeMilliseconds = 400;
    private const int HuntingScore = 77;

    // The tool's own build, also when this runs from the copy beside the tests.
    private static string ToolPath =>
        Path.Combine(
            AppContext.BaseDirectory,
            "../../Dev",
            new DirectoryInfo(AppContext.BaseDirectory).Name,
            "Windage.Dev.dll"
        );

    public string Name => "crash";

    public string Usage => "[KILLS]    kills a process while it writes and restores the save, and checks the save";

    public int Run(string[] arguments)
    {
        if (arguments is [VictimFlag, var folder])
            return TradeUntilKilled(folder);

        int kills = arguments is [var count] ? int.Parse(count) : DefaultKills;
        // Each chunk is one save's series, so 25 kills make series of 10, 10 and 5. A save counts
        // as lost once, however many kills its series had left.
        int lost = Enumerable.Range(0, kills).Chunk(KillsPerSave).Count(series => !Survives(series.Length));
        Console.WriteLine($"{kills} kills, {lost} saves lost");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>Whether one save comes through so many kills, the first while it is being created.</summary>
    public static bool Survives(int kills)
    {
        using var folder = new ScratchFolder();
        string savePath = Path.Combine(folder.Path, DataMgr.PlayerFileName);
        using (var first = StartVictim(folder.Path))
        {
            // Waiting for the file puts the kill close to the save's creation. The exit check ends
            // the wait if the child stops before making one.
            SpinWait.SpinUntil(() => File.Exists(savePath) || first.HasExited);
            Kill(first, LongestLifeMilliseconds / 10);
        }

        // Null until a life has reported. Comparisons with null are false, so the first life may
        // find any count.
        int? reported = null;
        for (int life = 1; life <= kills; life++)
        {
            using var victim = StartVictim(folder.Path);
            // Blocks until the child has opened the save and printed its count, so the random
            // delay starts only then. Any other text, or no line at all, counts as not opened.
            bool opened = int.TryParse(victim.StandardOutput.ReadLine(), out int found);
            string[] trades = Kill(victim, LongestLifeMilliseconds);
            // The kill may fall between a commit and its report.
            if (!opened || found < reported || found > reported + 1)
            {
                Console.Error.WriteLine(
                    $"Life {life}: {reported} trades were reported; the save {(opened ? $"holds {found}" : "did not open")}."
                );
                return false;
            }
            // With no further line, the count found on opening stands. If the last full line was
            // 12, the next life must find 12 or 13.
            reported = trades is [.., var last] ? int.Parse(last) : found;
        }
        return true;
    }

    private static Process StartVictim(string folder) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [ToolPath, "crash", VictimFlag, folder]) { RedirectStandardOutput = true }
        )!;

    private static string[] Kill(Process victim, int withinMilliseconds)
    {
        // Reading starts before the sleep so that the child cannot stall on a full pipe.
        var output = victim.StandardOutput.ReadToEndAsync();
        Thread.Sleep(Random.Shared.Next(withinMilliseconds));
        victim.Kill();
        victim.WaitForExit();
        // Drops what follows the last newline, which is either empty or a number cut short:
        // "12\n13\n1" gives 12 and 13.
        return output.Result.Split('\n')[..^1];
    }

    private static int TradeUntilKilled(string folder)
    {
        using var game = new GameDriver(new DriverOptions { DataFolder = folder });
        var data = DataMgr.Instance;
        data.Init(new AsyncLoadProcess());
        var profiles = data.GetSqlService<PlayerData>();
        var weapons = data.GetSqlService<PlayerWeaponData>();
        var hunters = data.GetSqlService<HunterPlayerData>();
        // Marks a third table that no trade touches, so a restore that loses it ends the loop
        // below.
        if (weapons.GetTableLength() == 0)
            hunters.Update(null, nameof(HunterPlayerData.HunterScore), HuntingScore);

        // Each trade takes one gold and adds one weapon, so after 5 trades gold is -5 beside 5
        // weapons. Half a trade or half a restore breaks the match.
        while (
            profiles.tableList is [var profile]
            && profile.gold == -weapons.GetTableLength()
            && hunters.tableList is [{ HunterScore: HuntingScore }]
        )
        {
            // Printed before the next trade, so the number covers only trades already committed.
            Console.WriteLine(weapons.GetTableLength());
            if (Random.Shared.Next(TradesPerRestore) == 0)
                data.Json2PlayerSql(data.PlayerSql2Json()!, fromServer: true);
            // Both changes share one transaction, because a kill between them would otherwise
            // leave gold and weapons out of step.
            data.Transaction(() =>
            {
                profiles.Update(null, nameof(PlayerData.gold), profiles.tableList[0].gold - 1);
                weapons.Insert(new PlayerWeaponData());
            });
        }
        Console.WriteLine("The save is inconsistent.");
        return 1;
    }
}
