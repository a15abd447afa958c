/*
 * Turns a node's characters, as the editor holds them, into GameAIData records.
 * MapEditorAI_0.Convert leaves out inactive characters and calls MapEditorAI_1.Convert on the
 * others, which converts the points, their functions, the registered events and the goods in turn.
 * Most values pass through as the editor has them, with enum choices as names in text; killTime is
 * the one that is parsed into a number.
 */
namespace FrameWork.MapEditor;

/// <summary>A node's characters.</summary>
public sealed class MapEditorAI_0
{
    public MapEditorAI_1[] AiItem = [];

    public static MapEditorAI_0 GetDefault() => new();

    /// <summary>
    /// Kept characters stay in array order with their own IDs, so IDs 1, 2, 3 with 2 inactive come
    /// out as 1, 3.
    /// </summary>
    public GameAIData Convert() =>
        new() { AiItem = [.. AiItem.Where(character => character.isActive).Select(character => character.Convert())] };
}

/// <summary>One character, with its points and what it carries.</summary>
public sealed class MapEditorAI_1
{
    public int ID;
    public int maxCount = 1;
    public string inheritState = nameof(InHeritState.Stay),
        dataID = "1",
        behaviorIndex = "1",
        sendEvents = "",
        recivedEvents = "";
    /// <summary>
    /// Each starts as the name of its enum's zero value, because the record takes text.
    /// </summary>
    public string AiID = $"{default(AIModelID)}",
        AiType = $"{default(AIType)}",
        behaviorID = $"{default(BehaviorName)}";
    public string? eventsRecivederIDs,
        triggerDistance,
        killTime,
        subType,
        killQueue;
    public bool isActive = true,
        isRandom = true;
    public bool isTimeControl,
        isDead,
        isHide,
        isKey;
    public double interval,
        delay;
    public PropsEventData[]? registerData;
    public MapEditorAIPoint[]? creatPoints = [],
        attackPoints = [],
        hidePoints = [],
        retreatPoints = [],
        patrolPoints = [];
    public MapEditorAiGood[]? goodData = EmptyHanded();

    public static MapEditorAI_1 GetDefault(int id) => new() { ID = id };

    /// <summary>
    /// Null is allowed for registerData and for the point lists, which then become empty arrays.
    /// Null or empty goodData is replaced by the EmptyHanded set, so clearing the list in the
    /// editor does not give a character without goods entries. isActive is not copied, as
    /// MapEditorAI_0 has filtered on it already.
    /// </summary>
    public GameAIData_1 Convert() =>
        new()
        {
            ID = ID,
            inheritState = inheritState,
            dataID = dataID,
            AiID = AiID,
            AiType = AiType,
            behaviorID = behaviorID,
            behaviorIndex = behaviorIndex,
            sendEvents = sendEvents,
            recivedEvents = recivedEvents,
            eventsRecivederIDs = eventsRecivederIDs,
            triggerDistance = triggerDistance,
            isTimeControl = isTimeControl,
            interval = interval,
            maxCount = maxCount,
            isRandom = isRandom,
            delay = delay,
            killQueue = killQueue,
            isDead = isDead,
            subType = subType,
            isHide = isHide,
            isKey = isKey,
            killTime = Util.ToDouble(killTime),
            registerEvent = PropsEventData.Convert(registerData),
            creatPoints = Convert(creatPoints),
            attackPoints = Convert(attackPoints),
            hidePoints = Convert(hidePoints),
            retreatPoints = Convert(retreatPoints),
            patrolPoints = Convert(patrolPoints),
            goodData =
            [
                .. (goodData is null or [] ? EmptyHanded() : goodData).Select(good => new GameAiGoodData
                {
                    part = good.part,
                    goodID = good.goodId,
                    color = good.color,
                }),
            ],
        };

    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) drops the lowest PartType and every other part
    /// gets one entry. A new member in the enum therefore gets a default entry here without further
    /// work.
    /// </summary>
    private static MapEditorAiGood[] EmptyHanded() =>
        [.. Enum.GetValues<PartType>().Skip(1).Select(part => new MapEditorAiGood($"{part}", "Relax", "1_1_1_1"))];

    private static GameAIData_2[] Convert(MapEditorAIPoint[]? points) =>
        [.. (points ?? []).Select(point => point.Convert())];
}

public sealed record MapEditorAiGood(string part, string goodId, string color);

public sealed record MapEditorAiPointFunction(string functionName, string? functionArg1, string? functionArg2);

/// <summary>
/// A point made from a vector alone has an empty functions array, so Convert gives it no functions.
/// </summary>
public sealed record MapEditorAIPoint(string pointVector, params MapEditorAiPointFunction[] functions)
{
    public GameAIData_2 Convert() =>
        new()
        {
            pointVector = pointVector,
            functions =
            [
                .. functions.Select(function => new GameAIDate_3
                {
                    functionName = function.functionName,
                    functionArg1 = function.functionArg1,
                    functionArg2 = function.functionArg2,
                }),
            ],
        };
}
