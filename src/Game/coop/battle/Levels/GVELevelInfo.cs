namespace FrameWork;

/// <summary>The layout of a co-op level: its scene, the crystal and obstacles, the squad's stands, routes and nodes.</summary>
public sealed class GVELevelInfo : ILevelInfo
{
    public uint ID;
    public string? title,
        target,
        description;
    public SceneName sceneName;
    public GVETargetModel targetModel;
    public Vector3 startCameraPos,
        startCameraRotate,
        endCameraPos,
        targetPos;
    public List<Vector3> defenderPos = [];
    public List<Vector3> defenderRotate = [];
    public List<GVEActionItem> pointsList = [];
    public List<GVENodeInfo> nodeInfos = [];
    public List<GVEObstacleData> obstacleList = [];
    public List<int> GVEAIIDList = [];

    /// <summary>The route of that id, or null.</summary>
    public GVEActionItem? FindRoute(int id) => pointsList.Find(route => route.id == id);
}

/// <summary>The crystal's two looks, by the name of their model.</summary>
public enum GVETargetModel
{
    gve_target_hell = 0,
    gve_target_heaven = 1,
}

/// <summary>What ends a node; any combination.</summary>
[Flags]
public enum NodeEndCondition
{
    TimeEnd = 2,
    KillAllAI = 4,
    Score = 16,
    BossDie = 32,
}

/// <summary>A monsters' route: the first point is where they appear, the rest are walked in order.</summary>
public sealed class GVEActionItem
{
    public int id;
    public List<GVEPointItem> points = [];

    // Extra target priority of this route's monsters for the team-mate on each stand.
    public int addpriority1,
        addpriority2,
        addpriority3;

    /// <summary>The extra priority for the team-mate on stand <paramref name="stand"/> (0 to 2).</summary>
    public int AddPriority(int stand) =>
        stand switch
        {
            0 => addpriority1,
            1 => addpriority2,
            2 => addpriority3,
            _ => 0,
        };
}

/// <summary>A route point, scattered on the ground by up to its radius each time it is used.</summary>
public sealed class GVEPointItem
{
    public Vector3 position;
    public float radius;

    public Vector3 Scattered() =>
        new(position.X + Rng.Range(-radius, radius), position.Y, position.Z + Rng.Range(-radius, radius));
}

/// <summary>One node (wave) of a co-op level.</summary>
public sealed class GVENodeInfo : INodeInfo
{
    /// <summary>The node's position in the level's list, counted from 1.</summary>
    public int nodeID;
    public bool isBoss;
    public NodeEndCondition nodeEndCondition;
    public float timer;
    public float scorePercent;
    public bool killAllAI;
    public List<GVEAISpawner> aiSpawner = [];

    public bool Has(NodeEndCondition condition) => (nodeEndCondition & condition) != 0;
}

/// <summary>One spawner of a node: batches of monsters released in timed periods.</summary>
public sealed class GVEAISpawner
{
    public int count;
    public float delay;
    public float cycle;
    public bool loop;
    public int loopCount;
    public List<GVEEditorAIInfo> aiList = [];

    /// <summary>How many monsters the spawner brings in all.</summary>
    public int Total => loop ? count * Math.Max(0, loopCount) : count;
}

/// <summary>A monster kind of a level: its class, model, table row and route.</summary>
public sealed class GVEEditorAIInfo
{
    public AISubType type;
    public AIModelID modelID;
    public int id;
    public int actionID;
    public List<string> aiParams = [];
}

/// <summary>Where a defence target stands and what it is; the crystal is described by one too.</summary>
public sealed class GVEObstacleData
{
    public int id;
    public Vector3 position;
    public Vector3 rotation;
    public int dataID;
    public string modelName = "";
    public ObstacleType obstacleType;
}

/// <summary>The obstacle classes, made by the member's name.</summary>
public enum ObstacleType
{
    GVEObstacle_A = 0,
    GVEObstacle_B = 1,
    GVEObstacle_C = 2,
}
