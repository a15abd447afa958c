namespace FrameWork.Data;

/// <summary>A file that the game came with cannot be read, so the game cannot start.</summary>
public sealed class DamagedGameFileException(string path, Exception cause)
    : Exception($"{path} cannot be read: {cause.Message}", cause)
{
    public string FilePath => path;
}
