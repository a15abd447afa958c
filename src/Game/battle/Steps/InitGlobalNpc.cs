namespace FrameWork;

/// <summary>A level's passers-by and traffic. They are not in the registry, so no objective counts them.</summary>
public static class InitGlobalNpc
{
    private static DisposeTools disposeTools => Own.disposeTools;
    private static SceneObject? globalRoot
    {
        get => Own.globalRoot;
        set => Own.globalRoot = value;
    }

    public static List<AIBase> aiBases => Own.aiBases;

    public static void Create(LevelInfo? levelInfo)
    {
        Dispose();
        foreach (var item in levelInfo?.AtmosphereAiInfo.aiItems ?? [])
            disposeTools.AddItem(GamePlay.Instance.StartRoutine(Spawning(item)));
    }

    public static void Dispose()
    {
        disposeTools.Dispose();
        foreach (var ai in Enumerable.Reverse(aiBases).ToArray())
            ai.Destroy();
        aiBases.Clear();
        globalRoot?.Destroy();
        globalRoot = null;
    }

    public static void RemoveAI(AIBase ai) => aiBases.Remove(ai);

    public static void FreeOnLastArrow()
    {
        disposeTools.Dispose();
        foreach (var ai in aiBases.ToArray())
            ai.FreezeOnLastArrow();
    }

    private static IEnumerator Spawning(AIItem item)
    {
        yield return Wait.Seconds(Util.ToFloat(item.delayCreate));
        // A stream's first member starts halfway, so that the street is not empty at first.
        CreateAIFuc(item, fromMiddle: item.isTTT);
        while (item.isTTT)
        {
            yield return InitNpcDelay.PauseBetweenCopies(item);
            CreateAIFuc(item, fromMiddle: false);
        }
    }

    private static void CreateAIFuc(AIItem item, bool fromMiddle)
    {
        var info = new AIInfo();
        info.ChangeData(item);
        if (!globalRoot.Exists())
            globalRoot = new SceneObject("GlobalRoot");
        var ai = info.CreatAI(globalRoot!.Transform);
        if (fromMiddle && info.patrolPoints is { Count: >= 3 } route)
        {
            route.RemoveRange(0, route.Count / 2);
            info.createPoint = route[0].pos;
            info.createRotation = Rotations.Look(route[1].pos - route[0].pos).ToEuler();
        }
        ai.isEnvironmentAI = true;
        ai.LoadView(globalRoot.Transform);
        aiBases.Add(ai);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly DisposeTools disposeTools = new();
        public SceneObject? globalRoot;
        public readonly List<AIBase> aiBases = [];
    }
}
