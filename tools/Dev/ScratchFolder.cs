namespace Windage.Dev;

/// <summary>An empty temporary folder, deleted on disposal.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("windage-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
