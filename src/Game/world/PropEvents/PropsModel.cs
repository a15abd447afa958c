/*
 * Keeps one prop's record and view in step as nodes change, and carries its events both ways.
 * ChangeInfo picks from the record whether to keep, build, adopt or destroy the view. Incoming
 * events reach OnEventGet, which hands the matching effects to the view; DisptchEvent asks the
 * view, which answers through OnGetDisptchEvent, and the ids gather in m_triggerID. The
 * constructor registers for events, so Dispose has to be called when the prop is done with.
 */
namespace FrameWork;

/// <summary>One prop's record and view. It passes prop events to the view, and lets the view judge when to raise its own.</summary>
public class PropsModel : IDisposable
{
    private const int Unlimited = -1;

    public PropsModel(int ID)
    {
        this.ID = ID;
        EventCenter.Register<string, PropsModel>(ConstKey.Event_PropsEvent, OnEventGet);
    }

    public int ID { get; }
    public PropsInfoItem? info { get; set; }
    public virtual PropsView? view { get; set; }

    /// <summary>The dispatch entries whose conditions have held.</summary>
    public List<string> m_triggerID { get; } = [];
    /// <summary>
    /// True when a view exists, even a hidden one; isVisiable also needs its object to be switched
    /// on.
    /// </summary>
    public bool isActive => view.Exists();
    public bool isVisiable => view.Exists() && view.Owner.ActiveSelf;

    /// <summary>
    /// LoadView may end without a view, so the callback runs only when there is one and may use it
    /// unchecked.
    /// </summary>
    public void CreatModel(Transform? parent, Action? callback)
    {
        LoadView(parent);
        if (isActive)
            callback?.Invoke();
    }

    /// <summary>A kind without a row or a template gets no view.</summary>
    public virtual void LoadView(Transform? parent)
    {
        var kind = $"{info?.name}";
        // When several rows name the same kind, the last one wins.
        if (
            DataMgr.Instance.LevelTables.TbChapterGoodsData.DataList.LastOrDefault(row => row.PropModel == kind)
            is not { } goods
        )
            return;
        if (
            LiveResMgr.Instance.LoadAssetsAutoRelease<Template>($"{goods.PropModelRoute}/{kind}")?.Instantiate(parent)
            is not { } prop
        )
            return;
        // Adopt runs the view's Init, so Init comes before the prop is hidden and before
        // CreatModel's callback places it. A template without a view of its own gets the base
        // PropsView, which reacts to nothing.
        Adopt(prop.GetOrAdd<PropsView>());
        prop.SetActive(!info!.isHide);
    }

    public virtual void UnloadView()
    {
        view?.Owner.Destroy();
        view = null;
    }

    /// <summary>Applies the record that the next node has for this prop.</summary>
    public void ChangeInfo(PropsInfoItem next, Transform? parent)
    {
        // Stay keeps the old record, and with it the counts that its dispatch entries have left. A
        // prop without a record takes the new one in any case.
        if (info is null || next.inHeristate != InHeritState.Stay)
            info = next;
        var isPrePlaced = next.creatState == PropsCreatState.CurrentExit;
        // Adoption comes before the switch, so a Delete record for a prop that still stands
        // unadopted in the scene first adopts it and then destroys it.
        if (isPrePlaced && !isActive)
            AdoptPrePlaced();

        // The order of the cases matters: the pre-placed Modify must come before the general one,
        // which would rebuild the prop from its template. Stay, a pre-placed New and a Modify
        // without a view match no case and need nothing more.
        switch (next.inHeristate)
        {
            case InHeritState.New when next.creatState == PropsCreatState.CreatLocal:
                CreateUnderAnchor(next.creatParentID);
                break;
            case InHeritState.Modify when isActive && isPrePlaced:
                view!.Init();
                break;
            case InHeritState.New when !isPrePlaced:
            case InHeritState.Modify when isActive:
                // The old object goes first, since Adopt only overwrites the reference to it.
                UnloadView();
                CreatModel(
                    parent,
                    () => view!.Transform.SetPositionAndRotation(next.pos, Rotations.FromEuler(next.dir))
                );
                break;
            case InHeritState.Delete:
                UnloadView();
                break;
        }
    }

    public void OnEventGet(string eventID, PropsModel sender)
    {
        if (!isActive || info is null)
            return;
        foreach (
            var effect in info.registerEvent.Where(entry => entry.ID == eventID).SelectMany(entry => entry.eventArgs)
        )
        {
            // Each effect rolls for itself, so one event may run some effects of an entry and skip
            // others.
            if (!Tools.RandomValue(effect.rate))
                continue;
            GameDebug.Log($"{view!.Owner.Name}收到了ID为:{eventID}的事件,执行逻辑:{effect.ID}");
            view.OnEventGet(effect.ID, sender, effect.arg1, effect.arg2);
        }
    }

    /// <summary>Asks the view about every dispatch entry that is not used up.</summary>
    public void DisptchEvent()
    {
        GameDebug.Log(view?.Owner.Name + "尝试判断是否满足条件发送事件.....");
        // An entry with count 2 is asked about until its condition has held twice and the count is
        // 0; one with -1 is asked about each time.
        foreach (var entry in info?.disptchEvent ?? [])
            if (entry.count is > 0 or Unlimited)
                view?.JudgePredicate(entry.ID, OnGetDisptchEvent, entry, entry.arg1, entry.arg2);
    }

    public void OnGetDisptchEvent(PropsEvent e)
    {
        GameDebug.Log($"{view?.Owner.Name}满足{e.ID}的条件,准备发送事件");
        // One successful roll among the effects is enough, and an id is listed once however often
        // it holds. The count below drops even when no roll succeeds, so an entry with count 1 is
        // then used up.
        if (
            e.eventArgs.Count(effect => Tools.RandomValue(effect.rate)) > 0
            && e.ID != null
            && !m_triggerID.Contains(e.ID)
        )
            m_triggerID.Add(e.ID);
        if (e.count != Unlimited)
            e.count--;
    }

    /// <summary>Stops listening. The event holds the model until then.</summary>
    public void Dispose() => EventCenter.Unregister<string, PropsModel>(ConstKey.Event_PropsEvent, OnEventGet);

    /// <summary>
    /// Both references are set before Init, so that a view can read its model there.
    /// </summary>
    internal void Adopt(PropsView adopted)
    {
        (view, adopted.model) = (adopted, this);
        adopted.Init();
    }

    private void AdoptPrePlaced()
    {
        // The marker's Init calls back into Adopt and then removes the marker, so it cannot be
        // adopted twice.
        if (MapSceneProps.Find(ID) is { } prop)
            prop.Init(this);
        else
            GameDebug.LogError($"挂在的脚本没有ID为{ID}的物品,请仔细查阅");
    }

    private void CreateUnderAnchor(int anchorId)
    {
        // The prop sits at the anchor's zero; the record's pos and dir are not applied on this
        // path.
        if (MapParent.Find(anchorId) is { } anchor)
            CreatModel(anchor.Transform, () => Util.SetParentZero(view!.Transform, anchor.Transform));
        else
            GameDebug.LogError(anchorId + ":找不到父节点");
    }
}
