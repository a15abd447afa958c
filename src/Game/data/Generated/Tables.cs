/*
 * Builds the config tables once and offers each through a typed property. The constructor asks the
 * loader for one document per table, wraps it and registers the result in a shared dictionary
 * through Add. Only when that is finished does it let the tables resolve against the dictionary.
 * Later translation walks the same dictionary, so a table that skips Add would be neither resolved
 * nor translated.
 */
using Newtonsoft.Json.Linq;

namespace Config;

/// <summary>The read-only JSON tables that say how enemies, vehicles and props look and move.</summary>
public sealed class Tables
{
    /// <summary>
    /// Keyed by the table's class name, such as "TbCarData", not by the lower-case name given to
    /// the loader. It enumerates in the order of registration.
    /// </summary>
    private readonly OrderedDictionary<string, BeanTable> _tables = [];

    /// <param name="loader">Gives the document of a file name such as "tbcardata", or null.</param>
    public Tables(Func<string, JToken?> loader)
    {
        TbChapterData = Add(new TbChapterData(loader("tbchapterdata")));
        TbConditionsData = Add(new TbConditionsData(loader("tbconditionsdata")));
        TbBehaviorTreeData = Add(new TbBehaviorTreeData(loader("tbbehaviortreedata")));
        TbAIModelData = Add(new TbAIModelData(loader("tbaimodeldata")));
        TbAIGoodsData = Add(new TbAIGoodsData(loader("tbaigoodsdata")));
        TbAnimationData = Add(new TbAnimationData(loader("tbanimationdata")));
        TbChapterGoodsData = Add(new TbChapterGoodsData(loader("tbchaptergoodsdata")));
        TbChapterListData = Add(new TbChapterListData(loader("tbchapterlistdata")));
        TbIdleAnimationData = Add(new TbIdleAnimationData(loader("tbidleanimationdata")));
        TbBehaviorTreeTypeData = Add(new TbBehaviorTreeTypeData(loader("tbbehaviortreetypedata")));
        TbAIGoodsListData = Add(new TbAIGoodsListData(loader("tbaigoodslistdata")));
        TbAnimationBelongData = Add(new TbAnimationBelongData(loader("tbanimationbelongdata")));
        TbCombinationData = Add(new TbCombinationData(loader("tbcombinationdata")));
        TbHeadSkinData = Add(new TbHeadSkinData(loader("tbheadskindata")));
        TbClothesData = Add(new TbClothesData(loader("tbclothesdata")));
        TbPantsData = Add(new TbPantsData(loader("tbpantsdata")));
        TbHairData = Add(new TbHairData(loader("tbhairdata")));
        TbCarAndSpecialData = Add(new TbCarAndSpecialData(loader("tbcarandspecialdata")));
        TbCarData = Add(new TbCarData(loader("tbcardata")));
        TbQTEAnimationData = Add(new TbQTEAnimationData(loader("tbqteanimationdata")));

        // This needs a second pass because each table receives the whole dictionary; resolving
        // inside Add would show early tables an incomplete set.
        foreach (var table in _tables.Values)
            table.Resolve(_tables);
    }

    public TbChapterData TbChapterData { get; }
    public TbConditionsData TbConditionsData { get; }
    public TbBehaviorTreeData TbBehaviorTreeData { get; }
    public TbAIModelData TbAIModelData { get; }
    public TbAIGoodsData TbAIGoodsData { get; }
    public TbAnimationData TbAnimationData { get; }
    public TbChapterGoodsData TbChapterGoodsData { get; }
    public TbChapterListData TbChapterListData { get; }
    public TbIdleAnimationData TbIdleAnimationData { get; }
    public TbBehaviorTreeTypeData TbBehaviorTreeTypeData { get; }
    public TbAIGoodsListData TbAIGoodsListData { get; }
    public TbAnimationBelongData TbAnimationBelongData { get; }
    public TbCombinationData TbCombinationData { get; }
    public TbHeadSkinData TbHeadSkinData { get; }
    public TbClothesData TbClothesData { get; }
    public TbPantsData TbPantsData { get; }
    public TbHairData TbHairData { get; }
    public TbCarAndSpecialData TbCarAndSpecialData { get; }
    public TbCarData TbCarData { get; }
    public TbQTEAnimationData TbQTEAnimationData { get; }

    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var table in _tables.Values)
            table.TranslateText(translator);
    }

    private T Add<T>(T table)
        where T : BeanTable
    {
        // T is inferred from the argument's static type, so callers must pass the concrete class:
        // a variable typed BeanTable would register under "BeanTable". Adding the same table class
        // twice throws.
        _tables.Add(typeof(T).Name, table);
        return table;
    }
}
