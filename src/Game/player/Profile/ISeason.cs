namespace FrameWork;

/// <summary>Something that starts afresh with each arena season.</summary>
public interface ISeason
{
    /// <summary>Registers with the season system.</summary>
    void Init();

    void OnNewSeasonStart();
}
