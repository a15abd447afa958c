using FrameWork;
using FrameWork.Data;

namespace Windage.Desktop;

/// <summary>
/// What the executable does for a player's start around the game itself: the collector held off while it starts, the
/// data folder claimed, the record of what the start compiles, and the log. The developer tool's measured starts take
/// the same pieces, so that what they measure starts as the player's game does.
/// </summary>
public sealed class PlayerStart : IDisposable
{
    private static readonly TimeSpan CatalogueWait = TimeSpan.FromSeconds(5);
    private readonly IDisposable _claim;
    private readonly LogFile _log;
    private readonly string _dataFolder;
    private int _isRecordEnded;
    private Task _keepingCatalogue = Task.CompletedTask;

    private PlayerStart(IDisposable claim, LogFile log, string dataFolder) =>
        (_claim, _log, _dataFolder) = (claim, log, dataFolder);

    /// <summary>Before anything else in the process.</summary>
    public static void HoldOffCollector() =>
        // Nearly all that the start allocates on its way to the sign-in; past this the collector takes over. Held off
        // for all of it, the start once kept its garbage into the lobby's first frame, whose resident mark was some
        // 450 MB; it now gathers it while it waits for the sign-in, and the rest beside the lobby's first picture
        // (StartUpCollector.Gather and LetGo), and the passes that a smaller hold-off let run on the way only held
        // every thread up. Held off for 96 MB rather than 16, a first start came some 0.1 s sooner with some 0.07
        // processor seconds less, and its mark as the lobby came up rose to what the lobby reaches ten seconds on in
        // any case (357 MB against 332, settling at 358-359 against 357-359).
        StartUpCollector.HoldOff(96L << 20);

    /// <summary>Gets slow first uses out of the way on other threads while the window opens and the start screen loads.</summary>
    public static void WarmUp() => Desktop.WarmUp.Begin();

    /// <summary>
    /// Claims the data folder, and opens the log there once it is claimed: a second copy must not even replace that.
    /// </summary>
    /// <exception cref="DataFolderException">The folder is read-only or in use.</exception>
    public static PlayerStart Claim(string dataFolder)
    {
        var claim = DataFolderClaim.Take(dataFolder);
        try
        {
            // A first start takes the note of what a start compiles that the build made of one (see BeginRecord).
            StartRecord.TakeShipped(AppContext.BaseDirectory, dataFolder);
            return new(claim, new LogFile(dataFolder), dataFolder);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Once the window is open, has the runtime note what this run compiles from here to the lobby and compile what the
    /// last start noted ahead on another thread: the library generics over the game's own types have no code compiled
    /// ahead, and the start needs hundreds of them. A note that no longer fits the game is passed over.
    /// </summary>
    /// <remarks>
    /// Begun as the data folder was claimed, the note's thread loaded what the start's first moments need beside the
    /// first scene's plan, the warm-ups and the game thread, which were loading types and methods of their own at the
    /// same time and mostly met it on the runtime's locks: begun here, the start took some 25 processor milliseconds
    /// less and reached its lobby as soon.
    /// </remarks>
    public void BeginRecord()
    {
        System.Runtime.ProfileOptimization.SetProfileRoot(_dataFolder);
        System.Runtime.ProfileOptimization.StartProfile(StartRecord.FileName);
    }

    /// <summary>
    /// Writes an entry of the game's log; once the lobby is up, ends the record of the start's compilation and keeps the
    /// databases' keys for the next start, and the type catalogue that it listed, for the build to ship; the templates'
    /// trees expanded after it are not kept.
    /// </summary>
    public void Write(LogEntry entry)
    {
        _log.Write(entry);
        if (
            entry.Message.StartsWith(GamePlay.StartedMessage, StringComparison.Ordinal)
            && Interlocked.Exchange(ref _isRecordEnded, 1) == 0
        )
        {
            EndRecord();
            DataMgr.KeepKeys();
            KeepCatalogue();
            // The start's own trees are kept, and no more: what the lobby's windows and the battles expand later would
            // be written out in the middle of play.
            Runtime.Find<KeptTrees>()?.StopKeeping();
        }
    }

    // The record serves the start: the next one has it compiled on a thread of its own while its other threads are
    // busiest. What the lobby and the battles compile later would only be compiled there too, at the start's cost: a
    // first start's record that went on into the lobby's first seconds held some 15% more. Ended here, it is written
    // at once, and the game compiles the rest as it goes.
    private static void EndRecord() => System.Runtime.ProfileOptimization.StartProfile(null);

    // Only a start that listed the catalogue itself has one to keep: the build's recording start, or one of a build that
    // ships none. A player's start takes the one that ships.
    private void KeepCatalogue()
    {
        if (TypeCatalog.IsShipped)
            return;
        var path = Path.Combine(_dataFolder, TypeCatalog.FileName);
        _keepingCatalogue = Background.Run(() =>
        {
            try
            {
                TypeCatalog.Keep(path);
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                // Shipped without it, a first start lists the catalogue as it goes.
            }
        });
    }

    public void Dispose()
    {
        // A game closed just as its lobby came up lets the catalogue's writing end first, so that neither a half-made
        // file nor a writer is left in the data folder after the game has let go of it.
        Task.WaitAny([_keepingCatalogue], CatalogueWait);
        _log.Dispose();
        _claim.Dispose();
    }
}
