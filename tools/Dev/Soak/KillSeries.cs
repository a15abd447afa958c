using System.Diagnostics;
using System.Text.Json;
using FrameWork.Data;
using Windage.Engine.Content;

namespace Windage.Dev.Soak;

/// <summary>
/// Kills one <see cref="Trader"/> after another on the same save, the first while the save is being created. Each
/// successor must reach the lobby and find every deal that was finished, and no half of one.
/// </summary>
public sealed class KillSeries(int seed, int kills)
{
    internal const string VictimFlag = "--victim";
    internal const string FullDiskFlag = "--full-disk";
    internal const string SeasonsFlag = "--seasons";

    /// <summary>Begins a line that a victim writes to its errors when the game refuses a cloud copy.</summary>
    internal const string RefusalMark = "refused: ";

    /// <summary>Begins a line that a victim writes to its errors when the server refuses an upload of the save.</summary>
    internal const string UploadRefusalMark = "upload refused: ";

    private const int MostDeals = 12;

    // One start in this many meets each of the faults: an emptied save, a full disk, a server that lost its store.
    private const int FaultOdds = 8;
    private const int MostSpareBytes = 96 * 1024;
    private const int MostDealsOnAFullDisk = 40;
    private const double LongestDelayMilliseconds = 100;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Random _dice = new(seed);

    // The content that the victims read, as the series began: a build beside the soak repacks it, and a start that
    // meets a packed file deleted and not yet made again rightly stops at the notice of damaged files.
    private readonly string _content = ContentAsBuilt();

    // The server has seen the game on an emptied save play on from its cloud copy, past the save that was put back.
    private bool _isPutBackBehind;
    private int _bonuses;

    /// <summary>
    /// Every other series trades over the seasons' ends, in the guild and through the cloud copy, its clock going on
    /// from one start to the next; the others buy in the shop on one morning.
    /// </summary>
    public bool IsSeasonal { get; } = seed % 2 == 1;

    /// <summary>The deal that each kill interrupted, by name.</summary>
    public List<string> Interrupted { get; } = [];

    // The tool's own build, also when this runs from the copy beside the tests.
    private static string ToolPath =>
        Path.Combine(
            AppContext.BaseDirectory,
            "../../Dev",
            new DirectoryInfo(AppContext.BaseDirectory).Name,
            "Windage.Dev.dll"
        );

    public void Run(Action<Fault> report)
    {
        using var folder = new ScratchFolder();
        using (var first = StartVictim(folder.Path))
        {
            SpinWait.SpinUntil(
                () => File.Exists(Path.Combine(folder.Path, DataMgr.PlayerFileName)) || first.HasExited,
                Patience
            );
            KillSoon(first);
        }

        Deal? interrupted = null;
        for (var kill = 1; kill <= kills; kill++)
        {
            if (interrupted != null)
                switch (_dice.Next(FaultOdds))
                {
                    case 0:
                        EmptiesSave(folder.Path, kill, interrupted, report);
                        break;
                    case 1:
                        interrupted = FillsDisk(folder.Path, kill, interrupted, report);
                        break;
                    case 2:
                        ResetServerStore(folder.Path);
                        break;
                }
            using var victim = StartVictim(folder.Path);
            var complaints = victim.StandardError.ReadToEndAsync();
            var deals = Follow(victim, kill == kills ? 1 : _dice.Next(1, MostDeals), out var diedEarly);
            if ((diedEarly || deals[0].IsStop) && IsContentChanged(kill, deals, complaints.Result, report))
                return;
            if (diedEarly)
            {
                report(FaultAt(kill, "After a kill, the game did not start and trade.", complaints.Result));
                return;
            }
            if (deals[0].IsStop)
            {
                report(
                    FaultAt(kill, $"After a kill, the game stopped at a notice: {deals[0].Notice}", complaints.Result)
                );
                return;
            }
            IsCopyRefused(kill, complaints.Result, report);
            if (interrupted?.IsHonouredBy(deals[0].Before) == false)
                report(
                    FaultAt(
                        kill,
                        $"A kill during a {interrupted.Name} lost something.",
                        $"Before: {Show(interrupted)}\nAfter: {Show(deals[0])}"
                    )
                );
            interrupted = deals[^1];
            Interrupted.Add(interrupted.Name);
            if (IsPaidTwice(deals, kill, report))
                return;
        }
    }

    /// <summary>
    /// Empties the save, as a disk that failed it may, and starts a game on it. That game must restore the cloud copy or
    /// stop at the notice, never begin anew. The save is then put back, so that the series goes on with its deals.
    /// </summary>
    private void EmptiesSave(string folder, int kill, Deal interrupted, Action<Fault> report)
    {
        var save = Path.Combine(folder, DataMgr.PlayerFileName);
        var kept = Path.Combine(folder, "kept");
        Directory.CreateDirectory(kept);
        foreach (var file in Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"))
            File.Move(file, Path.Combine(kept, Path.GetFileName(file)), overwrite: true);
        File.WriteAllBytes(save, []);

        using (var victim = StartVictim(folder))
        {
            var complaints = victim.StandardError.ReadToEndAsync();
            var deals = Follow(victim, 1, out var diedEarly);
            if (diedEarly)
            {
                if (!IsContentChanged(kill, deals, complaints.Result, report))
                    report(
                        FaultAt(
                            kill,
                            "After the save was emptied, the game neither started nor stopped at a notice.",
                            complaints.Result
                        )
                    );
            }
            else if (!IsCopyRefused(kill, complaints.Result, report) && deals[0].StartsOverFrom(interrupted))
                report(
                    FaultAt(
                        kill,
                        "An emptied save was taken for a new game.",
                        $"Before: {Show(interrupted)}\nAfter: {Show(deals[0])}"
                    )
                );
        }

        foreach (var file in Directory.GetFiles(folder, DataMgr.PlayerFileName + "*"))
            File.Delete(file);
        foreach (var file in Directory.GetFiles(kept))
            File.Move(file, Path.Combine(folder, Path.GetFileName(file)));
        _isPutBackBehind = true;
    }

    /// <summary>
    /// Lets a game trade on a disk that fills up, at start-up or mid-deal, until it stops or dies. The next start, with
    /// room again, must find whatever deal was under way whole or not at all. Where no disk can be mounted, SQLite is
    /// told that the save may grow no more, which it answers as it does a full disk.
    /// </summary>
    private Deal FillsDisk(string folder, int kill, Deal interrupted, Action<Fault> report)
    {
        var spare = _dice.Next(MostSpareBytes);
        using var disk = SmallDisk.Mount(folder, spare);
        using var victim = StartVictim(disk?.Path ?? folder, fullDisk: disk == null);
        _ = victim.StandardError.ReadToEndAsync();
        // It trades until the disk has no room for the next deal, which the spare room makes a matter of a few.
        var deals = Follow(victim, MostDealsOnAFullDisk, out _);
        IsPaidTwice(deals, kill, report);
        return deals.LastOrDefault(deal => !deal.IsStop) ?? interrupted;
    }

    // A claim that a later deal followed was made and saved; the one that a kill interrupted may not have been.
    private bool IsPaidTwice(List<Deal> deals, int kill, Action<Fault> report)
    {
        _bonuses += deals.SkipLast(1).Count(deal => deal.Name == Deal.SigningBonus);
        if (_bonuses <= 1 || deals.Count == 0)
            return false;
        report(FaultAt(kill, "The signing bonus was paid twice.", $"After: {Show(deals[^1])}"));
        return true;
    }

    private bool IsCopyRefused(int kill, string complaints, Action<Fault> report)
    {
        var refusals = CopyRefusals(complaints, _isPutBackBehind);
        if (refusals.Count > 0)
            report(FaultAt(kill, "The game refused its own cloud copy.", string.Join("\n", refusals)));
        return refusals.Count > 0;
    }

    /// <summary>
    /// The refusals among a victim's errors that are faults. The series' copies are the careers' own, which the game
    /// restores and the server keeps, whatever the kills did. A save put back after the server saw the emptied one play
    /// on stands where no player's game stood: the server rightly refuses its uploads, by the code of a copy that its
    /// records contradict, when they set a season back or drop a mail it saw claimed, or by the code of a copy made
    /// before the one that it keeps, when the save's stamps are behind the emptied one's; but the game still restores every
    /// copy, and any other refusal of an upload is a fault. Being asked to sign in again is none: the game signs in
    /// afresh and sends the upload once more, whose answer is judged in its turn.
    /// </summary>
    internal static List<string> CopyRefusals(string complaints, bool isPutBackBehind)
    {
        var lines = complaints.Split('\n');
        var refusals = lines.Where(line => line.StartsWith(RefusalMark, StringComparison.Ordinal)).ToList();
        refusals.AddRange(
            lines
                .Where(line => line.StartsWith(UploadRefusalMark, StringComparison.Ordinal))
                .Select(line => JsonSerializer.Deserialize<UploadRefusal>(line[UploadRefusalMark.Length..])!)
                .Where(refusal =>
                    !refusal.IsSignedOut && !(isPutBackBehind && (refusal.IsContradicted || refusal.IsBehind))
                )
                .Select(refusal => refusal.ToString())
        );
        return refusals;
    }

    // The server's account store, mail and gift codes among it, is lost as if its disk had been replaced.
    private static void ResetServerStore(string folder)
    {
        var store = Path.Combine(folder, "Server");
        if (Directory.Exists(store))
            foreach (var file in Directory.GetFiles(store, "server.db*"))
                File.Delete(file);
    }

    // A start that failed or stopped while the content that it reads was being changed or packed anew tells nothing of
    // the kill before it: it may have met a packed file deleted and not yet made again.
    private bool IsContentChanged(int kill, List<Deal> deals, string complaints, Action<Fault> report)
    {
        if (ContentAsBuilt() == _content)
            return false;
        var notice = deals is [{ IsStop: true } stop, ..] ? $"It stopped at a notice: {stop.Notice}" : complaints;
        report(
            FaultAt(
                kill,
                "The game's content was changed or packed anew while the soak ran, so a start that failed tells nothing of the kill; run no build or checkout in this tree beside a soak.",
                notice
            )
        );
        return true;
    }

    // What the packer last made, by its stamps, and when the source content was last written.
    private static string ContentAsBuilt()
    {
        var folders = ContentFolders.Find();
        var stamps = Path.Combine(folders.Packed, ".stamps");
        var made = Directory.Exists(stamps)
            ? Directory.GetFiles(stamps).Order(StringComparer.Ordinal).Select(File.ReadAllText)
            : [];
        var written = new DirectoryInfo(folders.Source)
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Aggregate(
                0L,
                (sum, file) =>
                    unchecked(sum + HashCode.Combine(file.FullName, file.Length, file.LastWriteTimeUtc.Ticks))
            );
        return $"{string.Join("\n", made)}\n{written}";
    }

    private static string Show(Deal deal) => string.Join(", ", deal.Before);

    /// <summary>Lets the victim begin so many deals, kills it, and returns all that it had announced by then.</summary>
    private List<Deal> Follow(Process victim, int count, out bool diedEarly)
    {
        using var patience = new CancellationTokenSource(Patience);
        using var watchdog = patience.Token.Register(victim.Kill);
        List<string> lines = [];
        while (lines.Count < count && victim.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (JsonSerializer.Deserialize<Deal>(line)!.IsStop)
                break;
        }
        diedEarly = lines.Count < count && (lines.Count == 0 || !JsonSerializer.Deserialize<Deal>(lines[^1])!.IsStop);
        KillSoon(victim);
        lines.AddRange(victim.StandardOutput.ReadToEnd().Split('\n')[..^1]);
        return lines.ConvertAll(line => JsonSerializer.Deserialize<Deal>(line)!);
    }

    // Most deals take a millisecond or so and a few take a hundred, so short delays are the likeliest.
    private void KillSoon(Process victim)
    {
        var delay = LongestDelayMilliseconds * Math.Pow(_dice.NextDouble(), 4);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalMilliseconds < delay; )
            Thread.Yield();
        victim.Kill();
        victim.WaitForExit();
    }

    private Process StartVictim(string folder, bool fullDisk = false) =>
        Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [
                    ToolPath,
                    "soak",
                    VictimFlag,
                    folder,
                    $"{_dice.Next()}",
                    .. fullDisk ? [FullDiskFlag] : (string[])[],
                    .. IsSeasonal ? [SeasonsFlag] : (string[])[],
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;

    private Fault FaultAt(int kill, string problem, string details) =>
        new(problem, $"Kill {kill}. {details}", $"--seed {seed} --actions 0 --kills {kills}");
}
