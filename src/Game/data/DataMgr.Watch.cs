namespace FrameWork.Data;

// The save watched under the running game: another program that deletes it, moves another file over it, or empties it,
// cuts it short or empties its log leaves the game writing where the next start cannot read. The game then refuses to write more, and
// puts its own save back under the name, whole, from what it holds.
public sealed partial class DataMgr
{
    private SaveWatch? saveWatch;

    /// <summary>How the save's file stands now beside the one that the game holds open.</summary>
    public SaveChange LookAtSave() => player is null ? SaveChange.None : saveWatch?.Look() ?? SaveChange.None;

    /// <summary>
    /// Puts the game's own save back under its name, when another program has deleted, replaced or spoilt it, and keeps
    /// what stood there beside it; answers whether it had to. Outside a transaction only, whose writes would go with it.
    /// </summary>
    public bool KeepOwnSave()
    {
        if (player is not { Transaction: null })
            return false;
        var change = LookAtSave();
        if (change == SaveChange.None)
            return false;
        var path = PathOf(m_playerName);
        // A file moved aside or deleted is still whole where the game holds it open; one spoilt in place is not, and the
        // rows held in memory are what it last committed.
        var tables = change == SaveChange.Moved ? ReadOpenSave() : HeldRows();
        var replacement = PathOf(PlayerFileName + ".kept");
        BuildPlayerFile(replacement, tables);
        var keptAside = File.Exists(path) ? SetStrangerAside(path) : null;
        SwapPlayerFile(replacement);
        Log.Warning(
            keptAside is null
                ? $"The save {path} was deleted while the game ran; the game has put its own back."
                : $"The save {path} was replaced or spoilt while the game ran; the game has put its own back and kept that file as {keptAside}."
        );
        return true;
    }

    // As each write begins: a write to a file that the save's name no longer leads to, or that was cut short, is refused.
    // One changed in the moment between a write's start and its commit is found by the next look, which puts back the
    // save with that write in it: the open file holds it, and so do the rows held.
    private void RefuseWriteToChangedSave()
    {
        if (saveWatch?.Look() is (SaveChange.Moved or SaveChange.Spoilt) and var change)
            throw new SaveChangedException(saveWatch.Path, change);
    }

    private void WatchPlayer(string path)
    {
        var open = OpenPlayer;
        var watch = saveWatch = new SaveWatch(path, open.HasMoved, open.ReadOwnFile);
        open.BeforeWrite = RefuseWriteToChangedSave;
        // A log copied into a file that another program changed would mix the game's pages with its: the look after
        // puts the save back from the rows held, which hold what the log does.
        open.CopyLogWhen(() => watch.Look() == SaveChange.None, watch.TakeOwnWrite);
    }

    private Dictionary<Type, List<SqlData>> ReadOpenSave()
    {
        Dictionary<Type, List<SqlData>> tables = [];
        foreach (var table in TableCatalog.Player.Select(TableMap.Of).Where(OpenPlayer.HasTable))
            tables[table.RowType] = OpenPlayer.ReadAll(table);
        return tables;
    }

    private Dictionary<Type, List<SqlData>> HeldRows()
    {
        Dictionary<Type, List<SqlData>> tables = [];
        foreach (var service in PlayerServices)
            tables[service.Table.RowType] = [.. service.Rows];
        return tables;
    }

    // Only the file itself: the log beside it is the game's own, which it closes and removes as it lets go of its file.
    private static string SetStrangerAside(string path)
    {
        var target = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{path}.replaced{number}")
            .First(name => !File.Exists(name));
        File.Move(path, target);
        return target;
    }
}
