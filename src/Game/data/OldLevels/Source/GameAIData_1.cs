/*
 * Carries one AI's raw values, with enumerations still as text, until GameTaskAIInfo converts
 * them.
 */
namespace FrameWork.Data;

/// <summary>One AI to spawn.</summary>
public sealed class GameAIData_1
{
    public int ID;
    public string? inheritState;
    /// <summary>
    /// Null is read as 1 on conversion.
    /// </summary>
    public string? dataID;
    public string? AiID;
    public string? AiType;
    public string? behaviorID;
    public string? behaviorIndex;
    public string? sendEvents;
    public string? recivedEvents;
    public string? eventsRecivederIDs;
    public string? triggerDistance;
    public bool isTimeControl;
    public double interval;
    public int maxCount;
    public bool isRandom;
    public double delay;
    public double killTime;
    public string? killQueue;
    public bool isDead;
    public string? subType;
    public bool isHide;
    /// <summary>
    /// Each of these point arrays may be null, which converts to an empty list.
    /// </summary>
    public GameAIData_2[]? creatPoints;
    public GameAIData_2[]? attackPoints;
    public GameAIData_2[]? hidePoints;
    public GameAIData_2[]? retreatPoints;
    public GameAIData_2[]? patrolPoints;
    /// <summary>
    /// Null and empty mean the same: the AI gets a default entry for each part.
    /// </summary>
    public GameAiGoodData[]? goodData;
    public GamePropsData_2[]? registerEvent;
    public bool isKey;
}
