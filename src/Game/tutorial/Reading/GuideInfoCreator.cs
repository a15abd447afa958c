/*
 * Turns a guide's entries into node and trigger objects. Both public methods work alike: they read
 * the kind from the entry, let a switch construct the matching class, and stamp the kind on the
 * result. The creator keeps no state between calls, so the shared Instance can serve different
 * guides. A kind without a case gives null and an error log, which the caller must handle, whereas
 * a missing key throws from GuideEntry.
 */
namespace FrameWork.GameGuide;

/// <summary>Makes nodes and triggers from the entries of a guide's text.</summary>
public sealed class GuideInfoCreator
{
    public static GuideInfoCreator Instance { get; } = new();

    /// <summary>Null for a kind that has no class.</summary>
    public GuideNode? GuideNodeCreate(GuideEntry entry)
    {
        // The kind is needed first, as it decides both the class and whether "describe" is
        // required below.
        var kind = entry.Member<GuideNodeState>("NodeState");
        // Settings that belong to one kind are the business of its constructor, which is why it
        // receives the entry; only the settings common to nodes are filled in afterwards. A
        // constructor therefore cannot rely on describe, Tranparent or NodeState being set.
        if (NewNode(kind, entry) is not { } node)
        {
            GameDebug.Log("引导节点尝试创建未知类型节点", kind);
            GameDebug.LogError("引导节点生成错误");
            return null;
        }
        // Text throws on a missing key, so "describe" is mandatory for the other kinds, and a
        // GoSelectUI entry may leave it out.
        if (kind != GuideNodeState.GoSelectUI)
            node.describe = entry.Text("describe");
        // Optional: without the key the value is false. Has is tested first because Bool would
        // throw.
        node.Tranparent = entry.Has("Tranparent") && entry.Bool("Tranparent");
        node.NodeState = kind;
        return node;
    }

    /// <summary>Null for a kind that cannot be used.</summary>
    public GuideTrigger? GuideTriggerCreator(GuideEntry entry)
    {
        // Creation does not subscribe to game events; that happens in the trigger's Init.
        // Callbacks should be added before Init, since some triggers fire from inside it.
        var kind = entry.Member<GuideTriggerType>("guideTriggerType");
        // Triggers built on GuideTrigger with a config type read "config" while being constructed,
        // so a missing or unreadable one throws here and not later in Init.
        var trigger = NewTrigger(kind, entry);
        if (trigger is null)
            GameDebug.LogError("引导触发器生成错误");
        // Does nothing when trigger is null, so an unusable kind falls through to returning null.
        trigger?.guideTriggerType = kind;
        return trigger;
    }

    /// <summary>
    /// A new kind needs a case here besides its enum member, or its entries give null. The classes
    /// created without the entry take no settings of their own from the text.
    /// </summary>
    private static GuideNode? NewNode(GuideNodeState kind, GuideEntry entry) =>
        kind switch
        {
            GuideNodeState.OpenMask => new GuideNodeOpenMask(),
            GuideNodeState.CloseMask => new GuideNodeCloseMask(),
            GuideNodeState.UIClickButton => new GuideNodeUIClick(entry),
            GuideNodeState.PopWindow => new GuideNodeDialog(entry),
            GuideNodeState.NewbieStartBtn => new GuideNodeNewbieStartBtn(entry),
            GuideNodeState.NewbieNextLevel => new GuideNodeNewbieNextLevel(entry),
            GuideNodeState.NewbieOpenShop => new GuideNodeNewbieOpenShop(entry),
            GuideNodeState.NewbieSight => new GuideNodeNewbieSight(entry),
            GuideNodeState.NewbieFire => new GuideNodeNewbieFire(entry),
            GuideNodeState.ClearSkillCD => new GuideNodeClearSkillCD(entry),
            GuideNodeState.Waiting => new GuideNodeWaiting(entry),
            GuideNodeState.HideUIElement => new GuideNodeHideUIElement(entry),
            GuideNodeState.BuyWeapon => new GuideNodeNewbieBuyWeapon(entry),
            GuideNodeState.SelectChapter => new GuideNodeNewbieSelectChapter(entry),
            GuideNodeState.HighLight => new GuideNodeHighLight(entry),
            GuideNodeState.GUideNodeBuy => new GUideNodeBuy(entry),
            GuideNodeState.WaitAniClose => new GuideNodeWaitLevelSelectAniClose(),
            GuideNodeState.GoSelectUI => new GuideNodeNewBieGoSelectUI(entry),
            GuideNodeState.GuideNodeGVEDifMove => new GuideNodeGVEDifMove(),
            GuideNodeState.GuideNodeUpWeaponPart => new GuideNodeUpWeaponPart(entry),
            GuideNodeState.Gravity => new GuideNodeNewbieGravity(entry),
            GuideNodeState.WindDirection => new GuideNodeNewbieWindDirection(entry),
            GuideNodeState.GamePause => new GuideNodeGamePause(),
            GuideNodeState.GameContinue => new GuideNodeGameContinue(),
            GuideNodeState.HideUAV => new GuideNodeHideUAV(),
            GuideNodeState.NewbieBate => new GuideNodeNewbieBate(entry),
            _ => null,
        };

    /// <summary>
    /// Animation and TutorialStart have no case and so end in null. Class names do not always
    /// mirror the kind: SelectChapter makes GuideTriggerOpenChapter, and TalentRed makes
    /// GuideTriggerTalentRedPoint.
    /// </summary>
    private static GuideTrigger? NewTrigger(GuideTriggerType kind, GuideEntry entry) =>
        kind switch
        {
            GuideTriggerType.StartGame => new GuideTriggerStartGame(),
            GuideTriggerType.BattleStart => new GuideTriggerBattleStart(entry),
            GuideTriggerType.BattleWin => new GuideTriggerBattleWin(entry),
            GuideTriggerType.BattleLose => new GuideTriggerBattleLose(entry),
            GuideTriggerType.LevelUp => new GuideTriggerLevelUp(entry),
            GuideTriggerType.OpenUI => new GuideTriggerOpenUI(entry),
            GuideTriggerType.TutorialEnd => new GuideTriggerTutorialEnd(entry),
            GuideTriggerType.PowerEnough => new GuideTriggerPowerEnough(entry),
            GuideTriggerType.MaxPowerUnenough => new GuideTriggerMaxPowerUnenough(),
            GuideTriggerType.NewbieStart => new GuideTriggerNewbieStart(),
            GuideTriggerType.ExecuteLevelID => new GuideTriggerExecuteLevelID(entry),
            GuideTriggerType.EPChange => new GuideTriggerEPChange(entry),
            GuideTriggerType.WeaponLevel => new GuideTriggerWeaponLevel(entry),
            GuideTriggerType.SelectModel => new GuideTriggerSelectModel(entry),
            GuideTriggerType.BattleExit => new GuideTriggerBattleExit(entry),
            GuideTriggerType.GrovenStart => new GuideTriggerGrovenStart(entry),
            GuideTriggerType.GuideTriggerWeaponPartCheck => new GuideTriggerWeaponPartCheck(),
            GuideTriggerType.GuideTriggerWeaponWin => new GuideTriggerWeaponWin(entry),
            GuideTriggerType.SelectChapter => new GuideTriggerOpenChapter(entry),
            GuideTriggerType.GVEPlayNum => new GuideTriggerGVEPlayNum(entry),
            GuideTriggerType.ChapterNum => new GuideTriggerChapterNum(entry),
            GuideTriggerType.MissionUnLock => new GuideTriggerMissionUnLock(entry),
            GuideTriggerType.TalentRed => new GuideTriggerTalentRedPoint(entry),
            _ => null,
        };
}
