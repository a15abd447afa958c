/*
 * Maps small temporary files straight through libc, calls ReadOnlyPages.LetGo, and reads in the
 * process's own memory map what is still resident. The test sets up three private mappings that
 * differ in content or file name, touches their pages so that there is something to let go of, and
 * compares them afterwards. Each page of a fixture is filled with a byte of its own, so a read
 * shows which page of the file came back. Map records what it maps, and Dispose unmaps it and
 * deletes the folder.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Windage.Engine.Tests.Core;

public sealed class ReadOnlyPagesTests : IDisposable
{
    /// <summary>
    /// Linux's values for the flags of mmap and mprotect. Write and Private are both 2 but go to
    /// different parameters, protection and flags.
    /// </summary>
    private const int Read = 1,
        Write = 2,
        Private = 2,
        Pages = 3;
    private static readonly int PageSize = Environment.SystemPageSize;

    private readonly string _folder = Directory.CreateTempSubdirectory("pages").FullName;
    private readonly List<(nint Start, nuint Length)> _mappings = [];

    // A library's code, its tables that the loader relocated before making them read-only, and a file that is no code
    // (a font that a library maps while it reads it): only the first is let go of, and it reads back whole.
    [Fact]
    public void Only_pages_that_the_file_still_holds_are_let_go_of_and_they_read_back_whole()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var library = Fixture("library.so");
        var code = Map(library, Read);
        var tables = Map(library, Read | Write);
        // Writing to a private mapping gives the process its own copy of the page. The file never
        // receives the 0xEE, so it would be lost if this page were let go of.
        Marshal.WriteByte(tables, 0xEE);
        Assert.Equal(0, mprotect(tables, (nuint)(Pages * PageSize), Read));
        var font = Map(Fixture("face.ttf"), Read);
        // A page counts as resident only after it has been touched. Without these reads the zero
        // expected of the code would prove nothing.
        foreach (var mapping in (nint[])[code, tables, font])
            for (var page = 0; page < Pages; page++)
                _ = Marshal.ReadByte(mapping, page * PageSize);

        ReadOnlyPages.LetGo();

        Assert.Equal(0, Resident(code));
        Assert.True(Resident(tables) > 0);
        Assert.True(Resident(font) > 0);
        for (var page = 0; page < Pages; page++)
        {
            // This read comes after the resident check because it brings the page in from the file
            // again.
            Assert.Equal(FillOf(page), Marshal.ReadByte(code, page * PageSize + 1));
            Assert.Equal(FillOf(page), Marshal.ReadByte(font, page * PageSize));
        }
        Assert.Equal(0xEE, Marshal.ReadByte(tables));
    }

    /// <summary>
    /// Pages 0, 1 and 2 hold 1, 2 and 3, so neither a zeroed page nor a swapped one can pass.
    /// </summary>
    private static byte FillOf(int page) => (byte)(page + 1);

    private string Fixture(string name)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(
            path,
            [.. Enumerable.Range(0, Pages).SelectMany(page => Enumerable.Repeat(FillOf(page), PageSize))]
        );
        return path;
    }

    private nint Map(string path, int protection)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read);
        // The mapping outlives the file handle, which is closed on return. mmap reports failure as
        // -1, not as zero.
        var start = mmap(0, (nuint)(Pages * PageSize), protection, Private, (int)file.DangerousGetHandle(), 0);
        Assert.NotEqual(-1, start);
        _mappings.Add((start, (nuint)(Pages * PageSize)));
        return start;
    }

    // The kilobytes of the mapping that begins there which are mapped in, from the process's own map.
    private static long Resident(nint start)
    {
        var header = ((ulong)start).ToString("x", CultureInfo.InvariantCulture) + "-";
        var isIt = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's heading begins with its address range, while the lines of figures below
            // it begin with a name and a colon. The flag set at a heading holds until the next
            // one, so the Rss returned belongs to the mapping asked for.
            if (line.Split(' ')[0] is var first && !first.EndsWith(':'))
                isIt = first.StartsWith(header, StringComparison.Ordinal);
            else if (isIt && line.StartsWith("Rss:", StringComparison.Ordinal))
                return long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        throw new InvalidOperationException($"No mapping begins at {header}");
    }

    public void Dispose()
    {
        foreach (var (start, length) in _mappings)
            _ = munmap(start, length);
        Directory.Delete(_folder, recursive: true);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern nint mmap(nint start, nuint length, int protection, int flags, int file, long offset);

    [DllImport("libc", SetLastError = true)]
    private static extern int mprotect(nint start, nuint length, int protection);

    [DllImport("libc", SetLastError = true)]
    private static extern int munmap(nint start, nuint length);
}
