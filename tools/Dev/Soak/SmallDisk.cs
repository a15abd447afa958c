using System.Diagnostics;

namespace Windage.Dev.Soak;

/// <summary>
/// A copy of a data folder on a disk of its own, with little room to spare; on disposal what it then holds goes back
/// to the folder. Only an administrator may make one, so <see cref="Mount"/> answers null where the machine refuses.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private const int BlockBytes = 4096;
    private const int UnmountTries = 20;
    private static readonly TimeSpan UnmountPause = TimeSpan.FromMilliseconds(100);

    private readonly string _folder;

    private SmallDisk(string folder, string mount) => (_folder, Path) = (folder, mount);

    public string Path { get; }

    public static SmallDisk? Mount(string folder, long spareBytes)
    {
        var mount = Directory.CreateTempSubdirectory("windage-disk-").FullName;
        var blocks = Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Sum(file => (new FileInfo(file).Length + BlockBytes - 1) / BlockBytes);
        var kilobytes = (blocks * BlockBytes + spareBytes) / 1024;
        if (!SystemCommand.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", mount))
        {
            Directory.Delete(mount);
            return null;
        }
        Copy(folder, mount);
        return new SmallDisk(folder, mount);
    }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Copy(Path, _folder);
        // The files of a game just killed may keep the disk busy for a moment; at last it is let go when it is free.
        for (var tries = 1; !SystemCommand.Run("umount", Path); tries++)
        {
            if (tries == UnmountTries)
            {
                SystemCommand.Run("umount", "--lazy", Path);
                break;
            }
            Thread.Sleep(UnmountPause);
        }
        if (!Directory.EnumerateFileSystemEntries(Path).Any())
            Directory.Delete(Path);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(to, System.IO.Path.GetRelativePath(from, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
