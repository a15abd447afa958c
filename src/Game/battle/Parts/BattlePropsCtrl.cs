/*
 * Loads the props that a node lists, keeps them by ID, and removes them when a node, an attempt or
 * the battle ends. CreateProps notes each request in loading and starts the load; Place moves the
 * prop to propsList when its template arrives. Taking an entry out of loading is how a request is
 * called off, since the load itself runs on. Props stay from node to node unless their nextHandle
 * is Delete.
 */
namespace FrameWork.Battle;

/// <summary>Places each node's props, and clears them and whatever was dropped or thrown.</summary>
public class BattlePropsCtrl : IBattleCtrl
{
    // The props on their way. One that is no longer here when it arrives has been called off.
    private readonly Dictionary<int, Levels.PropItem> loading = [];

    /// <summary>
    /// By record ID. An entry can outlive its view, so readers test Exists first.
    /// </summary>
    public Dictionary<int, PropItem> propsList { get; } = [];
    public List<SceneObject> dropProps { get; } = [];
    public bool IsPlacing => loading.Count > 0;

    /// <summary>Places the node's props that are not there yet; they arrive over the next frames.</summary>
    public void CreateProps(NodeInfo nodeInfo)
    {
        foreach (var record in nodeInfo.props ?? [])
        {
            if (propsList.ContainsKey(record.ID))
                continue;
            var model = record.propModel.ToString();
            // If several rows name the model, the last one wins.
            if (
                DataMgr.Instance.LevelTables.TbChapterGoodsData.DataList.LastOrDefault(row => row.PropModel == model)
                is not { } goods
            )
            {
                Log.Error($"The prop {model} has no row in ChapterGoodsData.");
                continue;
            }
            // TryAdd refuses an ID that is already on its way, so a second call starts no second
            // load. The entry is made before the load starts, because Place looks for it.
            if (loading.TryAdd(record.ID, record))
                LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(
                    $"{goods.PropModelRoute}/{model}",
                    (template, _) => Place(record, template)
                );
        }
    }

    public void DeleteProps()
    {
        // Calls off the props still loading; otherwise they would appear after the clearing.
        loading.Clear();
        // The query is lazy, so Exists is asked just before each Destroy. Enumerable.Reverse is
        // spelled out because List's own Reverse would turn dropProps round in place.
        foreach (
            var leftover in propsList
                .Values.Reverse()
                .Select(prop => prop.view)
                .Concat(Enumerable.Reverse(dropProps))
                .Where(view => view.Exists())
        )
            leftover.Destroy();
        propsList.Clear();
        dropProps.Clear();
    }

    public void DeleteLastNodeProp()
    {
        // ToArray settles the choice before the loop starts to remove entries.
        foreach (var prop in propsList.Values.Reverse().Where(prop => prop.nextHandle == NodeHandle.Delete).ToArray())
        {
            prop.view.Destroy();
            propsList.Remove(prop.ID);
        }
    }

    /// <summary>Marks on the HUD the props that are worth shooting.</summary>
    public void ShowIcon(bool showKey)
    {
        foreach (var prop in propsList.Values)
        {
            if (prop.view.Exists() && prop.view.GetInChildren<EagleTipProp>() is { } tip)
                BattleController.Instance.GetCtrl<BattleUIController>()?.ShowIcon(tip);
        }
    }

    public void PropsSendEvent(string id, PropsModel propsModel, PropsEvent e, PropsEventArgs eEventArgs)
    {
        // The id only reaches the log; listeners get the ID held in eEventArgs.
        GameDebug.Log(propsModel, id);
        EventCenter.Dispatch(ConstKey.Event_PropsEvent, eEventArgs.ID, propsModel);
    }

    public void OnPropsCreat(int ID, PropsModel propsModel) =>
        EventCenter.Dispatch(ConstKey.Event_PropsCreat, propsModel);

    public override void OnRestart(LevelInfo levelInfo)
    {
        BreakableTipIconController.UnRegistAll();
        DeleteProps();
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        // Deleting comes first: if the old prop 5 is to go and the new node lists a 5 too,
        // CreateProps would otherwise skip it as present.
        DeleteLastNodeProp();
        if (nodeInfo is { afterCGProp: false })
            CreateProps(nodeInfo);
    }

    public override void OnExit(OutGameStation station)
    {
        DeleteProps();
        BreakableTipIconController.UnRegistAll();
    }

    private void Place(Levels.PropItem record, Template? template)
    {
        // If prop 5 was called off and asked for again, the first load to arrive takes the entry,
        // and the second finds none and stops.
        if (loading.GetValueOrDefault(record.ID) != record)
            return;
        // Done for a missing template too, or IsPlacing would stay true.
        loading.Remove(record.ID);
        if (template == null)
            Log.Error($"The prop {record.propModel} is missing.");
        else
            propsList[record.ID] = new PropItem(record, template);
    }
}
