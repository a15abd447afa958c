namespace FrameWork.Chapter;

/// <summary>Neighbouring regions, of which only one at a time falls into unrest.</summary>
public sealed class GovernGroup : IComparer<GovernInfo>
{
    public List<GovernInfo> governInfos { get; } = [];

    public void AddPlayerGovernMode(GovernInfo info) => governInfos.Add(info);

    public bool GroupHavePreRebellion() =>
        governInfos.Exists(static region =>
            region is { governType: GovernType.Player, playerGovernState: PlayerGovernState.PreRebellion }
        );

    /// <summary>The older period comes first.</summary>
    public int Compare(GovernInfo? x, GovernInfo? y) => Nullable.Compare(x?.lastRefreshDate, y?.lastRefreshDate);

    /// <summary>Plays out the periods that passed while the game was closed.</summary>
    public void Refresh()
    {
        governInfos.Sort(this);
        bool hasChanged;
        do
        {
            hasChanged = false;
            foreach (var region in governInfos)
                hasChanged |= region.TimerChangedStateOnce();
        } while (hasChanged);
        SaveData();
    }

    public void SaveData() => governInfos.ForEach(region => region.SavePlayerData());
}
