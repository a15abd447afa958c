/*
 * Two sets of tables work together here. The shared ones hold the requests, and the icons made for
 * them, across HUDs; npcIconDic holds the icons of this controller alone. RegistTipIcon records a
 * request and serves it at once if there is an instance, and the constructor serves all that are
 * recorded. Grenade warnings and calls for help go straight to an instance and leave no request
 * behind.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>Puts icons over characters. Requests made before there is a HUD wait for the next one.</summary>
public sealed class NpcIconController
{
    private static Dictionary<AIBase, NpcIcon?> itemDic => Own.itemDic;
    private static Dictionary<AIBase, NPCIconParam> itemParam => Own.itemParam;

    private readonly GameObjectPool pool;
    /// <summary>
    /// Each character has at most one icon here, whichever way it was asked for.
    /// </summary>
    private readonly Dictionary<AIBase, NpcIcon> npcIconDic = [];

    public NpcIconController(Template template, Transform parent)
    {
        pool = new(template, parent);
        instance = this;
        // AddIcon writes to the other two tables but not to itemParam, so this loop can walk it
        // directly.
        foreach (var (ai, request) in itemParam)
            AddIcon(request.npcIconType, ai, request.showTarget);
    }

    public static NpcIconController? instance
    {
        get => Own.instance;
        set => Own.instance = value;
    }

    public static void RegistTipIcon(AIBase? aiBase, NPCIconType npcIconType, bool showTarget)
    {
        if (aiBase == null)
            return;
        // Only the first request is kept. If Doubt and then Warning come in before there is a HUD,
        // the icon starts with Doubt.
        if (itemDic.TryAdd(aiBase, null))
            itemParam[aiBase] = new(npcIconType, showTarget);
        // An icon that is missing or destroyed falls through to the stored request and is made
        // again.
        if (itemDic[aiBase] is { IsDestroyed: false } icon)
        {
            icon.RefreshShow(showTarget);
            icon.SetNPCType(npcIconType, false);
        }
        else if (itemParam.TryGetValue(aiBase, out var request))
            instance?.AddIcon(request.npcIconType, aiBase, request.showTarget);
    }

    public static void RemoveIcon(AIBase aI)
    {
        itemDic.Remove(aI);
        itemParam.Remove(aI);
        // Looks in npcIconDic, so it also finds icons that were never registered.
        instance?.RemoveTargetIcon(aI);
    }

    public static void RemoveAll()
    {
        itemDic.Clear();
        itemParam.Clear();
        instance?.RemoveAllIcon();
    }

    /// <summary>
    /// Height added above the head point; co-op monsters bring their own from their data.
    /// </summary>
    public static float GetOffsetY(AIBase aiBase) =>
        aiBase switch
        {
            Boss02 or MilitaryTruck => 5,
            Car => 2,
            GVEAIBase monster => monster.gveAIInfo.magickaMonsterData.sliderHigh,
            _ => 0.3f,
        };

    /// <summary>Makes that many markers for later, hidden.</summary>
    public void Stock(int count) => pool.PreSpawn(count);

    public NpcIcon AddIcon(NPCIconType type, AIBase aiBase, bool showTarget)
    {
        var icon = AddIcon(aiBase, showTarget);
        icon.SetNPCType(type, true);
        // Recorded so that RegistTipIcon finds this icon and updates it; the overload below
        // doesn't do that.
        return itemDic[aiBase] = icon;
    }

    public NpcIcon AddIcon(AIBase aiBase, bool showTarget)
    {
        if (!npcIconDic.TryGetValue(aiBase, out var icon))
        {
            icon = npcIconDic[aiBase] = pool.Spawn().Require<NpcIcon>();
            // Must precede Show, which only adds to the target flag and would keep one left by the
            // last user.
            icon.Reset();
            icon.Show(aiBase.aiView, new(0, GetOffsetY(aiBase), 0), showTarget);
        }
        icon.RefreshShow(showTarget);
        return icon;
    }

    public void RemoveTargetIcon(AIBase aI)
    {
        if (npcIconDic.Remove(aI, out var icon))
            pool.Remove(icon.Owner);
    }

    public void RemoveAllIcon()
    {
        npcIconDic.Clear();
        pool.RemoveAll();
    }

    /// <summary>
    /// Does nothing for a character without an icon.
    /// </summary>
    public void AIBackNormal(AIBase aiBase) => npcIconDic.GetValueOrDefault(aiBase)?.BackNormal();

    public NpcIcon OnNpcWillHrenade(AIBase aiBase, GrenadeName grenade, float timer)
    {
        // Reuses the character's icon if it has one, so the grenade sign joins the flags already
        // set.
        var icon = AddIcon(aiBase, false);
        icon.SetNPCHrenade(grenade, timer);
        return icon;
    }

    public NpcIcon OnNpcCallHelp(AIBase aiBase, float timer)
    {
        var icon = AddIcon(aiBase, false);
        icon.OnNpcCallHelp(timer);
        return icon;
    }

    /// <summary>Compiles, on any thread, the table of requests that the first marker in a battle fills.</summary>
    public static void WarmUp() => Precompiler.UseDictionary<object, NPCIconParam>(new object(), default);

    private readonly record struct NPCIconParam(NPCIconType npcIconType, bool showTarget);

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public readonly Dictionary<AIBase, NpcIcon?> itemDic = [];
        public readonly Dictionary<AIBase, NPCIconParam> itemParam = [];
        public NpcIconController? instance;
    }
}
