/*
 * Converts one raw AI record into the typed form, entirely in field initialisers that run once on
 * construction. Enumeration names, numbers and colours are parsed through Util, while points and
 * events go through LevelText, which turns a missing array into an empty list. Accessories are the
 * exception, since a missing list there is filled with defaults.
 */
namespace FrameWork.Data;

/// <summary>An AI to spawn in the older level model, with its points and accessories.</summary>
public sealed class GameTaskAIInfo(GameAIData_1 info)
{
    private const string EmptyHanded = "Relax";

    public int ID = info.ID;
    public int maxCount = info.maxCount;
    /// <summary>
    /// Only null falls back to 1; empty text still goes to Util.ToInt.
    /// </summary>
    public int dataID = info.dataID == null ? 1 : Util.ToInt(info.dataID);
    public bool isKey = info.isKey;
    public bool isTimeControl = info.isTimeControl;
    public bool isRandom = info.isRandom;
    public bool isHide = info.isHide;
    public bool isDead = info.isDead;
    /// <summary>
    /// The record holds doubles, so the times are narrowed to float here and lose precision.
    /// </summary>
    public float interval = (float)info.interval;
    public float delay = (float)info.delay;
    public float killTime = (float)info.killTime;
    public string? behaviorIndex = info.behaviorIndex;
    public string? sendEvents = info.sendEvents;
    public string? recivedEvents = info.recivedEvents;
    public string? eventsRecivederIDs = info.eventsRecivederIDs;
    public string? triggerDistance = info.triggerDistance;
    public string? killQueue = info.killQueue;
    public InHeritState inheritState = Util.ToEnum<InHeritState>(info.inheritState);
    public AIModelID modelID = Util.ToEnum<AIModelID>(info.AiID);
    public BehaviorName behaviorID = Util.ToEnum<BehaviorName>(info.behaviorID);
    public AIType AiType = Util.ToEnum<AIType>(info.AiType);
    public AISubType subType = Util.ToEnum<AISubType>(info.subType);
    public List<PropsEvent> registerEvent = LevelText.Events(info.registerEvent);
    public List<GameTaskAiPointInfo> creatPoints = Points(info.creatPoints);
    public List<GameTaskAiPointInfo> attackPoints = Points(info.attackPoints);
    public List<GameTaskAiPointInfo> hidePoints = Points(info.hidePoints);
    public List<GameTaskAiPointInfo> retreatPoints = Points(info.retreatPoints);
    public List<GameTaskAiPointInfo> patroPoints = Points(info.patrolPoints);
    public GameTaskAiGoodInfo[] goodInfo = Accessories(info.goodData);

    private static List<GameTaskAiPointInfo> Points(GameAIData_2[]? points) =>
        LevelText.Build(points, point => new GameTaskAiPointInfo(point));

    /// <summary>
    /// With no accessories listed, every PartType except None gets an entry whose partID is "Relax"
    /// and whose colour stays white. As soon as one is listed, only the listed parts get entries: a
    /// single good yields an array of one, and the other slots are not filled in.
    /// </summary>
    private static GameTaskAiGoodInfo[] Accessories(GameAiGoodData[]? goods) =>
        goods is null or []
            ?
            [
                .. Enum.GetValues<PartType>()
                    .Where(part => part != PartType.None)
                    .Select(part => new GameTaskAiGoodInfo { partType = part, partID = EmptyHanded }),
            ]
            :
            [
                .. goods.Select(good => new GameTaskAiGoodInfo
                {
                    partType = Util.ToEnum<PartType>(good.part),
                    partID = good.goodID,
                    color = Util.ToColor(good.color, '_'),
                }),
            ];
}
