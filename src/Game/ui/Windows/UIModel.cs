namespace FrameWork;

/// <summary>One window's template, view and visibility. The view is made at the first opening and kept.</summary>
public sealed class UIModel(WinName name)
{
    public const string Folder = "UI/";

    public WinName winName { get; } = name;
    public Template? m_Template { get; set; }
    public UIViewBase? mViewBase
    {
        get => field.Exists() ? field : null;
        private set;
    }
    public UIViewBase? viewBase => mViewBase;
    public SceneObject? Owner => mViewBase?.Owner;

    /// <summary>True from the moment it is shown until it starts to close.</summary>
    public bool m_IsVisiable { get; private set; }
    public bool isVisiable => m_IsVisiable;

    /// <summary>Whether the view has been made, shown or not.</summary>
    public bool isActive => mViewBase is not null;
    public string? changedViewName { get; private set; }

    /// <summary>Whether there is a template to make the view from.</summary>
    public bool IsBuilt => m_Template is not null || Assets.Exists<Template>(TemplatePath);

    private string TemplatePath => Folder + (changedViewName ?? winName.ToString());

    // The template that the view was made from.
    private string? _viewPath;

    public T? GetEntityBase<T>()
        where T : class => mViewBase as T;

    public void Show(bool value) => Owner?.SetActive(value);

    /// <summary>
    /// Picks the template for the next view. A view made from another template goes: one mode's HUD must not stand in
    /// for another's, as a story battle's would over a hunting duel.
    /// </summary>
    public void ChangeView(string viewName)
    {
        changedViewName = viewName;
        if (m_Template?.Name != viewName)
            m_Template = null;
        if (mViewBase is not null && _viewPath != TemplatePath)
            Destroy();
    }

    public void Destroy()
    {
        if (Owner is not { } view)
            return;
        view.SetActive(false);
        view.Destroy();
        mViewBase = null;
        m_IsVisiable = false;
    }

    public void Load()
    {
        if (m_Template is null)
            Keep(LiveResMgr.Instance.LoadAssetsIgnoreRelease<Template>(TemplatePath));
        if (mViewBase is null)
        {
            var template = m_Template ?? throw new InvalidOperationException($"There is no template {TemplatePath}.");
            mViewBase = template.Instantiate<UIViewBase>(UIController.Instance.ParentOf(winName));
            mViewBase.Init(winName);
            _viewPath = TemplatePath;
        }
        mViewBase.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The template's path, for a worker to load and prepare ahead; null when it is there already or missing.</summary>
    internal string? PathToPrepare() => m_Template is null && IsBuilt ? TemplatePath : null;

    /// <summary>Keeps the template that a worker has prepared, unless the view has been made or changed meanwhile.</summary>
    internal void KeepPrepared(string path)
    {
        if (m_Template is null && path == TemplatePath)
            m_Template = LiveResMgr.Instance.LoadAssetsIgnoreRelease<Template>(path);
    }

    internal void Preload()
    {
        if (IsBuilt)
            LiveResMgr.Instance.PreloadPrefab<Template>(TemplatePath, (template, _) => Keep(template));
        else
            Keep(null);
    }

    /// <summary>Calls the view, if there is one. A fault in one window must not leave all of them frozen.</summary>
    internal void Tell(Action<UIViewBase> call)
    {
        if (mViewBase is { } view)
            Log.Guard(call, view);
    }

    internal IEnumerator PreOpen(object?[] args)
    {
        if (!m_IsVisiable)
        {
            Log.Guard(Load);
            Show(false);
            Tell(view => view.OnOpenStart());
            Show(true);
            m_IsVisiable = true;
            UIController.Instance.SortUI(this);
            Tell(view => view.OnHide());
            yield return null;
        }
        // Closed again meanwhile, as a battle clears the screen when it is entered: it is neither filled nor shown.
        if (!m_IsVisiable)
            yield break;
        Tell(view => view.Refresh(args));
        yield return null;
        if (m_IsVisiable)
            Tell(view => view.OnDisplay());
    }

    internal IEnumerator Open()
    {
        Tell(view => view.OnShowStart());
        Announce("Start");
        yield return Animate(view => view.EnterAnimator());
        Tell(view => view.OnOpenComplete());
        Announce("Complete");
    }

    internal void Announce(string stage) =>
        Log.Guard(() => EventCenter.Dispatch(UIController.OpenEvent, winName, stage));

    internal IEnumerator Animate(Func<UIViewBase, IEnumerator> animation)
    {
        Routine? playing = null;
        Tell(view => playing = GamePlay.Instance.StartRoutine(animation(view)));
        if (playing is { IsDone: false })
            yield return playing;
    }

    internal void PreClose()
    {
        m_IsVisiable = false;
        Tell(view => view.OnCloseStart());
    }

    internal void AfterCloseAnim()
    {
        // Opened again while it was fading out: hiding it now would leave the current window unseen.
        if (m_IsVisiable)
            return;
        Show(false);
        Tell(view => view.OnCloseComplete());
    }

    private void Keep(Template? template)
    {
        m_Template = template;
        UIController.Instance.OnTemplateLoaded(winName);
    }
}
