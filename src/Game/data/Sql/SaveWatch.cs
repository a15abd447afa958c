using System.Runtime.InteropServices;
using Windage.Routes;

namespace FrameWork.Data;

/// <summary>How the save's file stands beside the one that the game holds open.</summary>
public enum SaveChange
{
    /// <summary>The save's name leads to the open file, and nobody has cut it short.</summary>
    None,

    /// <summary>The file at the save's name is no longer the open one: deleted, or another moved over it.</summary>
    Moved,

    /// <summary>
    /// The open file or its log was deleted, emptied, cut short or written over by another program: from its first
    /// bytes, or with an older copy of the save.
    /// </summary>
    Spoilt,
}

/// <summary>
/// Keeps what the save's file was as the game opened it, and as the game last wrote it, and tells whether it still is. A
/// backup or sync tool that moves an older copy over the save or copies one into it, a file deleted, emptied or cut
/// short: each leaves the game writing to a file that the next start never reads, or that it finds damaged or older,
/// and what was kept since would be lost with it.
/// </summary>
public sealed class SaveWatch
{
    // An encrypted file begins with the salt of its key, and a plain one with SQLite's own header: either is the file's
    // for as long as it lives.
    private const int HeadBytes = 16;

    private readonly Func<bool?> _hasMoved;
    private readonly FileBytes _read;
    private readonly byte[]? _head;

    // The game writes the file itself only as it copies the log into it, and tells the watch each time (TakeOwnWrite):
    // the file written since, by anyone, to other bytes, is another program's work.
    private readonly OwnWrites _own;

    // SQLite never shortens the save (the game neither vacuums it nor lets it vacuum itself), nor its log, which it
    // begins again from its start and never cuts while the save is open: a shorter one was cut by another hand. The log
    // holds what was committed since it was last copied into the save, and the game reads it back from there.
    private long _length;
    private long _logLength;

    /// <param name="path">The save.</param>
    /// <param name="hasMoved">SQLite's answer for the open file, null where its system cannot say.</param>
    /// <param name="read">
    /// Reads the open file through SQLite's own handle of it: a handle of ours, as it closed, would let go of SQLite's
    /// locks on the file, which keep every other program's SQLite out of it.
    /// </param>
    public SaveWatch(string path, Func<bool?> hasMoved, FileBytes read)
    {
        (Path, _hasMoved, _read) = (path, hasMoved, read);
        _head = Head();
        _length = LengthOf(path);
        _logLength = LengthOf(LogPath);
        _own = new(path, read, _length);
    }

    public string Path { get; }

    private string LogPath => Path + "-wal";

    /// <summary>Looks at the file and its log now: their lengths and first bytes.</summary>
    public SaveChange Look()
    {
        if (_hasMoved() ?? !File.Exists(Path))
            return SaveChange.Moved;
        var length = LengthOf(Path);
        if (
            length < _length
            || (_head is not null && Head() is { } head && !head.AsSpan().SequenceEqual(_head))
            || _own.IsWrittenByAnother(_read, length)
        )
            return SaveChange.Spoilt;
        var log = LengthOf(LogPath);
        if (log < _logLength || (log >= SqliteFiles.LogHeaderBytes && SqliteFiles.BeginsAsALog(LogPath) == false))
            return SaveChange.Spoilt;
        (_length, _logLength) = (length, log);
        return SaveChange.None;
    }

    /// <summary>
    /// Takes the file as it stands for the game's own, as the game has just written it: once it has copied its log
    /// into it, having found it as it left it.
    /// </summary>
    public void TakeOwnWrite()
    {
        _length = LengthOf(Path);
        _own.Take(_read, _length);
    }

    private static long LengthOf(string path)
    {
        var file = new System.IO.FileInfo(path);
        return file.Exists ? file.Length : 0;
    }

    // Null where the file cannot be read, which says nothing of what it holds.
    private byte[]? Head()
    {
        var head = new byte[HeadBytes];
        return _read(head, HeadBytes, 0) ? head : null;
    }
}
