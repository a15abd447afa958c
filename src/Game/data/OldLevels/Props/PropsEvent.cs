namespace FrameWork.Data;

/// <summary>A prop event and what it sets off. A count of -1 is unlimited.</summary>
public sealed class PropsEvent
{
    public string? ID;
    public string? arg1;
    public string? arg2;
    public int count;
    public List<PropsEventArgs> eventArgs;

    public PropsEvent(GamePropsData_2 data)
    {
        ID = data.ID;
        arg1 = data.arg1;
        arg2 = data.arg2;
        count = Util.ToInt(data.count);
        eventArgs = LevelText.Build(data.eventArgs, args => new PropsEventArgs(args));
    }

    /// <summary>An event that always sets off each of the map's values.</summary>
    public PropsEvent(string key, IReadOnlyDictionary<string, string> effects)
    {
        ID = key;
        eventArgs = [.. effects.Values.Select(effect => new PropsEventArgs(effect))];
    }
}
