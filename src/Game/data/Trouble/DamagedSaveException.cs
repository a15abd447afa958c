namespace FrameWork.Data;

/// <summary>The save could not be read. It has been renamed, so the next start finds none.</summary>
public sealed class DamagedSaveException(string keptAs, Exception cause)
    : Exception($"The save could not be read and has been kept as {keptAs}.", cause)
{
    public string KeptAs => keptAs;
}
