namespace FrameWork;

/// <summary>Makes a task of each kind by its name; a name that is no kind makes nothing.</summary>
public static class RankListTaskKinds
{
    private static readonly Dictionary<string, Func<TaskBase>> Makers = Build();

    public static int Count => Makers.Count;

    public static TaskBase? Create(string kind) => Makers.TryGetValue(kind, out var make) ? make() : null;

    private static Dictionary<string, Func<TaskBase>> Build()
    {
        Dictionary<string, Func<TaskBase>> makers = [];
        foreach (var type in typeof(TaskBase).Assembly.GetTypes())
            if (
                type is { IsAbstract: false, IsClass: true }
                && type.IsSubclassOf(typeof(TaskBase))
                && Enum.TryParse<PVPRankListTaskEnum>(type.Name, out _)
            )
                makers[type.Name] = () => (TaskBase)Activator.CreateInstance(type)!;
        return makers;
    }
}
