namespace FrameWork.Data;

/// <summary>
/// The save was last written by a newer version of the game, which may keep in it what this one cannot: it is left
/// as it is, its version with it, so that the newer game still finds it as its own.
/// </summary>
public sealed class NewerSaveException(string path, int version)
    : Exception($"The save {path} was written by version {version} of the game, newer than {Util.SaveVersion}.")
{
    public string FilePath => path;
}
