using static FrameWork.UIConfigData;

namespace FrameWork;

/// <summary>Opens, stacks and closes every window, and blocks input while one is on its way.</summary>
public sealed partial class UIController : Singleton<UIController>
{
    /// <summary>With the window and "Start" or "Complete".</summary>
    public const string OpenEvent = "Envnt_UI_Open";
    public const string CloseStartEvent = "Envnt_UI_CloseStart";

    /// <summary>With the window, which is None after a switch that closed nothing.</summary>
    public const string CloseEndEvent = "Event_CompleteCloseAnim";

    private static readonly WinName[] preLoad =
    [
        WinName.MainUI,
        WinName.LevelSelectUI,
        WinName.GoogleCloudPopUI,
        WinName.HudUI,
    ];

    private readonly Dictionary<WinName, UIModel> m_windows = Enum.GetValues<WinName>()
        .Where(name => name != WinName.None)
        .ToDictionary(name => name, name => new UIModel(name));
    private readonly HashSet<object> m_freezeList = [];
    private Voter? voter;

    /// <summary>With the window that closes, then the one that opens.</summary>
    public event Action<WinName, WinName>? onSwitchUI;
    public event Action<WinName>? onOpenUIStart;

    /// <summary>A window begins to close; it still fades out for a moment, over whatever it held up.</summary>
    public event Action<WinName>? onCloseUIStart;

    public event Action<WinName>? onCloseUIComplete;
    public event Action? OnUIMgrInitComplete;

    public UICommpont commpont => UICommpont.Instance;
    public Dictionary<WinName, UIModelConfigData> uiModelConfigDataDic { get; private set; } = [];
    public UIModel? currentUI { get; private set; }
    public GameStation uiGameStation { get; private set; }

    /// <summary>Whether the loading cover is up.</summary>
    public bool isLoading
    {
        get;
        internal set
        {
            var lifts = field && !value;
            field = value;
            if (lifts)
                OnCoverLifted();
        }
    }

    /// <summary>While set, the back key is ignored.</summary>
    public bool physicalReturn { get; set; }
    public bool isFreezed => m_freezeList.Count > 0;

    // The window table, read on a worker while the start signs in.
    private Task<Dictionary<WinName, UIModelConfigData>>? rowsAhead;

    /// <summary>
    /// Starts reading the window table on a worker, for the start-up step that takes it, and then the templates of the
    /// windows that the step loads: read there, in the frame after the step, they held the start's next steps up.
    /// </summary>
    public void ReadAhead() =>
        rowsAhead ??= Background.InTurn(() =>
        {
            var rows = LoadRows();
            foreach (var name in preLoad)
            {
                try
                {
                    _ = Assets.Find<Template>(UIModel.Folder + name);
                }
                catch (Exception)
                {
                    // The step loads the window again, and reports there whatever is wrong with it.
                }
            }
            return rows;
        });

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.IsDone = false;
        var ahead = rowsAhead;
        rowsAhead = null;
        uiModelConfigDataDic = ahead?.GetAwaiter().GetResult() ?? LoadRows();
        GameDebug.Log("UIConfigData 加载完成！");
        voter = new Voter(preLoad.Length);
        voter.OnComplete(() =>
        {
            OnUIMgrInitComplete?.Invoke();
            process.SetComplete();
        });
        foreach (var name in preLoad)
            m_windows[name].Preload();
        PrepareWhenTheLobbyIsUp();
        return process;
    }

    public UIModel? Get(WinName win) => m_windows.GetValueOrDefault(win);

    /// <summary>A window's view, once it has been made: <c>View&lt;MainUI&gt;(WinName.MainUI)</c>.</summary>
    public T? View<T>(WinName win)
        where T : class => Get(win)?.GetEntityBase<T>();

    public void UnLoadUI(WinName name) => Get(name)?.Destroy();

    public void SortUI() => SortUI(currentUI);

    public void SortUI(UIModel? model)
    {
        if (model?.mViewBase?.Transform is { } view)
        {
            view.SetAsLastSibling();
            commpont.UIBonus.CameToFront(view);
        }
        KeepPopupsAboveInFront(model);
        // A question about the save, such as the start's choice between it and the cloud copy, stays in front of
        // whatever opens before it is answered: a tip that came up over it would take the clicks meant for it.
        if (
            model?.winName != WinName.GoogleCloudPopUI
            && Get(WinName.GoogleCloudPopUI) is { isVisiable: true } question
        )
            question.mViewBase?.Transform.SetAsLastSibling();
        commpont.Mask.Transform.SetAsLastSibling();
    }

    // A window that comes on screen late, as one opened at a frame's end behind a closing page does, stays behind the
    // pop-ups that were put over it on the stack meanwhile: drawn over them it would take the clicks meant for them.
    private void KeepPopupsAboveInFront(UIModel? model)
    {
        if (model is null || m_winPool.LastIndexOf(model) is not (>= 0 and var index))
            return;
        for (var above = index + 1; above < WinCount; above++)
            if (m_winPool[above] is { isVisiable: true } popup && IsPopup(popup.winName) && popup != model)
                popup.mViewBase?.Transform.SetAsLastSibling();
    }

    public void SwichUIGameStation(GameStation gameStation)
    {
        uiGameStation = gameStation;
        if (gameStation == GameStation.Loading)
            return;
        UI3DManager.Instance.ActiveUI3DView(gameStation == GameStation.UI);
        commpont.UIBonus.Owner.SetActive(gameStation == GameStation.Battle);
    }

    /// <summary>Blocks presses and the back key until every key is given back. Keys form a set, not a count.</summary>
    public void FreezeUI(object? key)
    {
        DropDestroyedKeys();
        if (key is not null && m_freezeList.Add(key))
            commpont.Mask.Owner.SetActive(true);
    }

    /// <summary>Freezes behind a colour fade; null when the key is held already.</summary>
    public Tween? FreezeUI(object key, Color startColor, Color endColor, float duation)
    {
        if (IsFrozenBy(key))
            return null;
        FreezeUI(key);
        commpont.Mask.Color = startColor;
        return commpont.Mask.TweenColor(endColor, duation);
    }

    public void UnFreezeUI(object? key)
    {
        if (key is null)
            return;
        DropDestroyedKeys();
        m_freezeList.Remove(key);
        if (isFreezed)
            return;
        commpont.Mask.Owner.SetActive(false);
        commpont.Mask.Color = default;
    }

    public bool IsFreezeUI() => isFreezed || physicalReturn;

    public bool IsFrozenBy(object key) => m_freezeList.Contains(key);

    /// <summary>Whether nothing but the switching of windows holds the UI: no busy wait, notice or other caller.</summary>
    public bool IsOnlySwitching
    {
        get
        {
            DropDestroyedKeys();
            foreach (var key in m_freezeList)
                if (key is not (UIModel or WinName) && key != openWinParamsQueue)
                    return false;
            return true;
        }
    }

    public void SetPhysicalReturn(bool value) => physicalReturn = value;

    public void OpenLoading(bool showLoding = false) => commpont.UiLoading.Open(showLoding);

    public void OpenLoadingWithoutAnim(bool showLoding = false) => commpont.UiLoading.OpenWithoutAnim(showLoding);

    /// <summary>Covers the screen for a while.</summary>
    public void OpenLoading(float stayTime, Action? callBack = null)
    {
        OpenLoading();
        CloseLoading(stayTime, callBack);
    }

    /// <summary>Lifts the cover whoever put it up: for moments at which the player must be able to see.</summary>
    public void LiftLoading(float delay) => commpont.UiLoading.CloseForAll(delay);

    public void CloseLoading(float defaultTime = 0.5f, Action? callback = null) =>
        commpont.UiLoading.Close(defaultTime, callback);

    internal void OnTemplateLoaded(WinName name)
    {
        if (preLoad.Contains(name))
            voter?.Add();
    }

    internal Transform ParentOf(WinName name) => IsPopup(name) ? commpont.topParent : commpont.winParent;

    private void DropDestroyedKeys() => m_freezeList.RemoveWhere(key => key is IDestroyable { IsDestroyed: true });

    /// <summary>Returned by an opening or a closing, to hang callbacks on. Those of an opening that is overtaken never run.</summary>
    public sealed class UIPlayCallBack
    {
        public Action<UIModel>? onStartCallBack { get; private set; }
        public Action<UIModel>? onCompleteOpenCallBack { get; private set; }

        /// <summary>Runs once the view is refreshed, before its animation.</summary>
        public UIPlayCallBack OnStartCallBack(Action<UIModel>? callback)
        {
            onStartCallBack = callback;
            return this;
        }

        public UIPlayCallBack OnCompleteCallBack(Action<UIModel>? callback)
        {
            onCompleteOpenCallBack = callback;
            return this;
        }
    }
}
