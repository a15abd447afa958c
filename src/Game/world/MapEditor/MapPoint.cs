/*
 * Describes the points that an editor marks in a scene: what a point is for, and which functions a
 * character performs there, each with two text arguments. MapPoint only carries this data and has
 * no behaviour.
 */
namespace FrameWork.MapEditor;

public enum MapPointType
{
    Creat,
    Attack,
    Hide,
    Retreat,
    Patro,
    Props,
    Born,
}

public enum PointFunctionName
{
    None,
    PointAction_WaitSecond,
    PointAction_Attack,
    PointAction_Detonate,
    PointAction_DetonateSelf,
    PointAction_Evacuate,
    PointAction_Give,
    PointAction_Idle,
    PointAction_Recive,
    PointAction_Vigilance,
}

/// <summary>What a character does at a point.</summary>
public readonly record struct MapPointFunction(PointFunctionName function, string? arg1, string? arg2)
{
    /// <summary>
    /// Takes the function's name as text, the form that MapEditorAiPointFunction keeps, and parses
    /// it before the main constructor runs.
    /// </summary>
    public MapPointFunction(string function, string? arg1, string? arg2)
        : this(Util.ToEnum<PointFunctionName>(function), arg1, arg2) { }
}

/// <summary>Marks an editor's point in a scene.</summary>
public sealed class MapPoint : Component
{
    public AIType AiType;
    public MapPointType PointType;
    public bool isPlayer;
    public MapPointFunction[] functions = [];
    public bool showLabel = true;
}
