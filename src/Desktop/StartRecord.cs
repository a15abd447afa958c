namespace Windage.Desktop;

/// <summary>
/// The runtime's record of what a start compiles at run time, which the next start has compiled ahead on another
/// thread. A new player's first start has none of its own yet: the build records a first start of the published game
/// and ships that record beside it, and the first start takes it. A record older than the shipped one names code that
/// the game has since replaced, so the shipped one takes its place too.
/// </summary>
public static class StartRecord
{
    public const string FileName = "start.jitprofile";

    /// <summary>Puts the shipped record in the data folder where that holds none, or an older one.</summary>
    /// <returns>Whether the data folder now holds the shipped record.</returns>
    public static bool TakeShipped(string shippedFolder, string dataFolder)
    {
        var shipped = Path.Combine(shippedFolder, FileName);
        var kept = Path.Combine(dataFolder, FileName);
        try
        {
            if (!File.Exists(shipped))
                return false;
            if (File.Exists(kept) && File.GetLastWriteTimeUtc(kept) >= File.GetLastWriteTimeUtc(shipped))
                return false;
            // Copied aside and swapped, so that a start cut short leaves no part of a record for the next one.
            var making = kept + ".new";
            File.Copy(shipped, making, overwrite: true);
            File.Move(making, kept, overwrite: true);
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            // Without it the start compiles as it goes, as a first start always did, and records its own.
            return false;
        }
    }
}
