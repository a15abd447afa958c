using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;

namespace Windage.Engine;

/// <summary>
/// Hands the system back the pages of the game's code and libraries that the process has mapped and only read: the
/// code compiled ahead, the native libraries, the assemblies' metadata. The process keeps every such page that it has
/// touched, with the neighbours that the kernel maps beside each, though a battle runs only part of what the start and
/// the other modes ran. Let go of, a page stays in the system's cache of files, and one that is used again is mapped
/// again from there without reading the disk. Only Linux can be asked; elsewhere this does nothing.
/// </summary>
public static partial class ReadOnlyPages
{
    private const string Map = "/proc/self/smaps";
    private const int DontNeed = 4;
    private const int LongestLine = 4096;

    /// <summary>
    /// Lets go of those pages on a worker, so that no frame waits for the reading of the process's map, where the
    /// running game has the process to itself (<see cref="RuntimeOptions.HasProcessToItself"/>), and hands back how
    /// many bytes were resident in them. Meant for a moment under a cover, when what comes next is about to be made: what it needs is mapped again
    /// as it is met.
    /// </summary>
    public static Task<long> LetGoInBackground() =>
        Runtime.Current.Options.HasProcessToItself ? Background.Run(LetGo) : Task.FromResult(0L);

    /// <summary>
    /// Lets go of those pages and says how many bytes were resident in them. A mapping is let go of only where it is
    /// not writable, maps a library, an assembly or the game's executable, and holds no page of its own: a private page
    /// written while the mapping was writable (a library's relocated tables) exists nowhere else, and is kept.
    /// </summary>
    public static long LetGo()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(Map))
            return 0;
        using var map = new FileStream(Map, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        var reading = new MapReading(Encoding.UTF8.GetBytes(Environment.ProcessPath ?? ""));
        var buffer = new byte[LongestLine * 4];
        var held = 0;
        while (map.Read(buffer, held, buffer.Length - held) is > 0 and var read)
        {
            var lines = buffer.AsSpan(0, held + read);
            while (lines.IndexOf((byte)'\n') is >= 0 and var end)
            {
                reading.Take(lines[..end]);
                lines = lines[(end + 1)..];
            }
            // A line longer than the buffer is no line that this looks at.
            held = lines.Length < LongestLine ? lines.Length : 0;
            lines[..held].CopyTo(buffer);
        }
        reading.End();
        return reading.HandedBack;
    }

    // Each mapping's header line, then its details, each a name, a colon and a value. A mapping is let go of as soon as
    // its details are read, before the next one is, so that it is let go of as the map has just said it is.
    private sealed class MapReading(byte[] executable)
    {
        private (nint Start, nuint Length)? _candidate;
        private long _resident;
        private bool _hasOwnPages;

        public long HandedBack { get; private set; }

        public void Take(ReadOnlySpan<byte> line)
        {
            var space = line.IndexOf((byte)' ');
            if (space <= 0)
                return;
            if (line[space - 1] != (byte)':')
            {
                End();
                _candidate = Candidate(line, executable);
                (_resident, _hasOwnPages) = (0, false);
            }
            else if (_candidate is not null)
            {
                if (line.StartsWith("Rss:"u8))
                    _resident = Kilobytes(line[space..]) << 10;
                else if (line.StartsWith("Anonymous:"u8))
                    _hasOwnPages |= Kilobytes(line[space..]) > 0;
            }
        }

        public void End()
        {
            if (_candidate is { } mapping && _resident > 0 && !_hasOwnPages)
                if (madvise(mapping.Start, mapping.Length, DontNeed) == 0)
                    HandedBack += _resident;
            _candidate = null;
        }
    }

    // "start-end perms offset device inode path": a mapping that is not writable, of a file of code or metadata.
    private static (nint Start, nuint Length)? Candidate(ReadOnlySpan<byte> header, ReadOnlySpan<byte> executable)
    {
        var range = Field(ref header);
        var permissions = Field(ref header);
        for (var skipped = 0; skipped < 3; skipped++)
            _ = Field(ref header);
        var path = header.Trim((byte)' ');
        if (permissions.Length < 4 || permissions[1] == (byte)'w' || !IsCode(path, executable))
            return null;
        var dash = range.IndexOf((byte)'-');
        if (
            dash < 0
            || !Utf8Parser.TryParse(range[..dash], out ulong start, out _, 'x')
            || !Utf8Parser.TryParse(range[(dash + 1)..], out ulong end, out _, 'x')
            || end <= start
        )
            return null;
        return ((nint)start, (nuint)(end - start));
    }

    private static ReadOnlySpan<byte> Field(ref ReadOnlySpan<byte> line)
    {
        line = line.TrimStart((byte)' ');
        var space = line.IndexOf((byte)' ');
        var field = space < 0 ? line : line[..space];
        line = line[field.Length..];
        return field;
    }

    // The kernel names a file that is gone "(deleted)"; the runtime's own doubly mapped memory is such a file, and
    // letting its view go would only hide pages that the process still holds.
    private static bool IsCode(ReadOnlySpan<byte> path, ReadOnlySpan<byte> executable)
    {
        if (path.IsEmpty || path[0] != (byte)'/' || path.EndsWith(" (deleted)"u8))
            return false;
        var name = path[(path.LastIndexOf((byte)'/') + 1)..];
        return name.EndsWith(".dll"u8)
            || name.EndsWith(".so"u8)
            || name.IndexOf(".so."u8) > 0
            || path.SequenceEqual(executable);
    }

    private static long Kilobytes(ReadOnlySpan<byte> value) =>
        Utf8Parser.TryParse(value.Trim((byte)' '), out long kilobytes, out _) ? kilobytes : 0;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int madvise(nint start, nuint length, int advice);
}
