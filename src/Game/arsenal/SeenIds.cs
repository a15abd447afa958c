namespace FrameWork;

/// <summary>A preference that lists the ids which the player has looked at, each after a '|'.</summary>
public readonly record struct SeenIds(string Key)
{
    public int Count => Text.Split('|', StringSplitOptions.RemoveEmptyEntries).Length;

    private string Text => Preferences.GetString(Key);

    /// <summary>A substring test, so a stored 12 also lists 1 and 2.</summary>
    public bool Lists(int id) => Text.Contains(id.ToString(Util.Culture));

    public void Add(int id)
    {
        if (!Lists(id))
            LocalFileMgr.SetString(Key, $"{Text}|{id}");
    }
}
