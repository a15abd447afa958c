namespace FrameWork.Data;

/// <summary>
/// A write refused because another program deleted, replaced or spoilt the save under the running game: it would have
/// gone to a file that the next start never reads. Nothing of it was written.
/// </summary>
public sealed class SaveChangedException(string path, SaveChange change)
    : IOException(
        $"The save {path} was {(change == SaveChange.Moved ? "deleted or replaced" : "emptied or cut short")} by another program."
    )
{
    public SaveChange Change => change;
}
