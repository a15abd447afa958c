using System.ComponentModel;
using Game;
using Newtonsoft.Json;

namespace FrameWork.Levels;

/// <summary>Something that a character does at a point of its route, or as it dies.</summary>
public sealed partial class PointEvent
{
    public EventType evenType;
    public bool ignorePause; // on a point's first event: the character walks on while they run
    public string[]? param;

    // PlayAnim
    public string? AnimType;
    public string? AnimName;
    public string? AnimTime; // without one the event never completes
    public bool faceToAI;
    public int faceToAIId; // -1 is the player

    [DefaultValue(AudioName.none)]
    public AudioName audioName = AudioName.none;

    // NPCInteract
    public NPCInteractType InteractType;
    public string? NPCInteractAnim;
    public string? animPlayTime;
    public bool NPCInteractAnimLoop;
    public bool NPCInteractReverse;
    public NPCReciver[]? npcRecivers;

    public ActionName actionName;
    public PointEventEnum pointEventEnum;
    public string? idleAnimName;
    public string? patrolAnimMove;
    public BehaviorName behaviorName;
    public bool controlOther; // the new idle clip or tree is for otherId
    public int otherId;

    [JsonIgnore]
    public bool IsComplete { get; set; }

    [JsonIgnore]
    public NPCPointEvent? currentPointEvent { get; private set; }

    /// <summary>Rows of a character's own: a level's serve every copy of the character, in every play.</summary>
    public static List<PointEvent>? CopiesOf(List<PointEvent>? rows) =>
        rows?.ConvertAll(row => (PointEvent)row.MemberwiseClone());

    /// <summary>Starts the event; it sets <see cref="IsComplete"/> when the character may go on.</summary>
    public void DoAction(AIBase ai)
    {
        IsComplete = false;
        currentPointEvent = ScriptClasses<NPCPointEvent>.Create("Game.NPCPointEvent_" + evenType);
        currentPointEvent.SetAI(ai).SetPointEvent(this).Invoke(param ?? []);
    }

    public void Dispose() => currentPointEvent?.Dispose();
}
