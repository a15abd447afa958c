/*
 * Supplies the sound that Play starts together with a cut-scene, looked up by the exact
 * animatorKey. The lookup uses the default string comparison, so case and underscores count, and a
 * key with no entry plays nothing.
 */
using System.Collections.Frozen;

namespace FrameWork;

public sealed partial class AnimatorObject
{
    /// <summary>
    /// Built once and then only read. Entries are written through the indexer, so repeating a key
    /// compiles and the later line silently wins. Sounds may repeat: TaiDao_CJ_BOSS10,
    /// TaiDao_CJ_BOSS11 and TaiDao_CJ_BOSS13 share BOSS_Execution with BOSS_execute_timeline. A
    /// renamed animatorKey must be renamed here too, or its cut-scene loses this sound without an
    /// error.
    /// </summary>
    private static readonly FrozenDictionary<string, AudioName> EntrySounds = new Dictionary<string, AudioName>
    {
        ["JX_Enter_0000"] = AudioName.Teach_enter,
        ["Timeline_YBJJ7"] = AudioName.Timeline_YBJJ7,
        ["teaching_000_Exit"] = AudioName.Teach_leave,
        ["CC_Title_1"] = AudioName.title_theme,
        ["BOSS_Enter"] = AudioName.BOSS_enter,
        ["TaiDao_CJ_BOSS8"] = AudioName.boss8kill,
        ["BOSS_02_Enter"] = AudioName.BOSS2_enter,
        ["CJHR_8"] = AudioName.CJHR_8,
        ["BOSS3_GC"] = AudioName.boss03_enter,
        ["BOSS11_RCDH"] = AudioName.C11_BOSS_Enter,
        ["BOSS_4"] = AudioName.boss04_enter,
        ["BOSS_rock_chuchang"] = AudioName.C12_BossEntrance,
        ["BOSS_execute_timeline"] = AudioName.BOSS_Execution,
        ["TaiDao_CJ_BOSS9"] = AudioName.chujuehaidaotoutou,
        ["BOSS_guo_chang"] = AudioName.BOSS_pull,
        ["TaiDao_CJ_BOSS10"] = AudioName.BOSS_Execution,
        ["BOSS_02_Enter_3"] = AudioName.BOSS2_pull,
        ["TaiDao_CJ_BOSS11"] = AudioName.BOSS_Execution,
        ["BOSS_5_1"] = AudioName.chapter05_01,
        ["TaiDao_CJ_BOSS13"] = AudioName.BOSS_Execution,
        ["BOO5_CG_2"] = AudioName.chapter05_02,
        ["Timeline_Boss12_TaiDao"] = AudioName.C12_ExecuteBOSS,
        ["Timeline_Boss6"] = AudioName.Timeline_Boss6,
        ["HYBZ_RCDH"] = AudioName.Boss9RCDH,
        ["Timeline_Boss7"] = AudioName.Timeline_Boss7,
        ["HDTM_RC"] = AudioName.haidaotoutou,
        ["Satan_timeline"] = AudioName.Satan_timeline,
        ["BOSS13_RC"] = AudioName.C13BOSSEntrance,
        ["BOSS_chujue_AXiLuo"] = AudioName.BOSS_chujue_AXiLuo,
        ["BOSS10_RCDH"] = AudioName.C10_BOSS_Enter,
        ["Timeline_AXLCJ_TaiDao"] = AudioName.Timeline_AXLCJ_TaiDao,
        ["RCDH_9"] = AudioName.RCDH9,
    }.ToFrozenDictionary();
}
