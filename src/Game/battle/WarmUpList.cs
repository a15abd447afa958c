using Windage.Engine.Animation;

namespace FrameWork.Battle;

/// <summary>
/// What a battle's first moments would otherwise stop for, as its mode's controller lists it: library generics to
/// compile on a worker, templates to work out there, and assets and objects to make on the game thread, a few a frame,
/// while the player cannot act yet. <see cref="BattleWarmUp.Start"/> asks the running controller for it.
/// </summary>
public sealed class WarmUpList
{
    /// <summary>What a frame may spend on the game thread's share; a copy of a template takes all of it.</summary>
    public const int FrameShare = 4;

    private const int CopyCost = FrameShare,
        LoadCost = 1;

    private readonly List<(string Name, Func<int> Compile)> _compiles = [];
    private readonly List<string> _templates = [];
    private readonly List<WinName> _windows = [];
    private readonly List<(string What, Func<bool> Make, int Cost)> _makes = [];
    private readonly List<(int At, Action<WarmUpList> Gather, Func<bool>? Ready)> _later = [];

    // How long the making waits for what a later list needs, such as the player's weapon, before it goes without.
    private const int MostFramesWaiting = 600;

    /// <summary>The lists of generics, by the name under which each is compiled once a process.</summary>
    public IReadOnlyList<(string Name, Func<int> Compile)> Compiles => _compiles;

    /// <summary>The templates to work out on a worker.</summary>
    public IReadOnlyList<string> Templates => _templates;

    /// <summary>The windows to load and work out on a worker.</summary>
    public IReadOnlyList<WinName> Windows => _windows;

    /// <summary>What the game thread's items name, in the order that they are made.</summary>
    public IEnumerable<string> Items => _makes.Select(static make => make.What);

    /// <summary>How many of the game thread's items were made or found so far.</summary>
    public int Made { get; private set; }

    /// <summary>The items that had nothing to make or load, by what they name.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>Every item of the game thread's share has been tried.</summary>
    public bool IsDone { get; private set; }

    /// <summary>A list of generics that returns how many methods it prepared; compiled once a process, under its name.</summary>
    public void Compile(string name, Func<int> compile)
    {
        if (!_compiles.Exists(each => each.Name == name))
            _compiles.Add((name, compile));
    }

    /// <summary>A template whose plan is worked out on a worker, so that its first copy only builds.</summary>
    public void Prepare(string path)
    {
        if (!_templates.Contains(path))
            _templates.Add(path);
    }

    /// <summary>A window that the battle opens later, such as its pause or its result, loaded and worked out on a worker.</summary>
    public void Window(WinName window)
    {
        if (!_windows.Contains(window))
            _windows.Add(window);
    }

    /// <summary>Something made on the game thread; it says whether there was anything to make.</summary>
    public void Make(string what, Func<bool> make, int cost = LoadCost) =>
        _makes.Add((what, make, Math.Clamp(cost, 1, FrameShare)));

    /// <summary>
    /// Lists more when the making gets this far, or once it is ready if that is later: for what is only known once the
    /// battle has begun, such as the gun that the player was handed.
    /// </summary>
    public void Later(Action<WarmUpList> gather, Func<bool>? ready = null) => _later.Add((_makes.Count, gather, ready));

    /// <summary>A pooled effect of the battle, made once and put back, so that its first play only shows it.</summary>
    public void Effect(EffectName name) =>
        Make(
            $"effect {name}",
            () =>
            {
                if (BattleController.Instance.GetCtrl<BattleEffectCtrl>() is not { } effects)
                    return false;
                effects.PreLoadEffect(name);
                return true;
            },
            CopyCost
        );

    /// <summary>A template made once and thrown away, so that what its first copy loads and compiles is done.</summary>
    public void Copy(string path) =>
        Make(
            path,
            () =>
            {
                if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path) is not { } template)
                    return false;
                var copy = template.InstantiateInactive(BattleController.Instance.transform);
                copy.Destroy();
                return true;
            },
            CopyCost
        );

    public void Load<T>(string path)
        where T : class => Make(path, () => LiveResMgr.Instance.LoadAssetsAutoRelease<T>(path) is not null);

    public void Clip(string path) => Load<AnimationClip>(path);

    public void Tree(BehaviorName tree) =>
        Make($"tree {tree}", () => BehaviorMgr.Instance.GetExternalBehaviorByBehaviorName(tree) is not null);

    public void Sound(AudioName sound) => Make($"sound {sound}", () => AudioController.Instance.Preload(sound));

    public void Sound(string sound) => Make($"sound {sound}", () => AudioManager.Preload(sound));

    /// <summary>Makes everything of the game thread's share now, and returns how many items were there to make.</summary>
    public int MakeAll()
    {
        var making = Making();
        while (making.MoveNext()) { }
        return Made;
    }

    /// <summary>Makes the game thread's share, as much a frame as <see cref="FrameShare"/> allows.</summary>
    public IEnumerator Making()
    {
        var spent = 0;
        for (var i = 0; i <= _makes.Count; i++)
        {
            GatherAt(i);
            for (var waited = 0; i == _makes.Count && IsWaiting && waited < MostFramesWaiting; waited++)
            {
                yield return null;
                spent = 0;
                GatherAt(i);
            }
            if (i == _makes.Count)
                break;
            var (what, make, cost) = _makes[i];
            if (spent > 0 && spent + cost > FrameShare)
            {
                yield return null;
                spent = 0;
            }
            spent += cost;
            if (TryMake(what, make))
                Made++;
            else
                Missing.Add(what);
        }
        IsDone = true;
    }

    private bool IsWaiting => _later.Exists(static later => later.At >= 0);

    // What is listed later is made after everything listed so far; what is not ready yet waits at the end.
    private void GatherAt(int index)
    {
        for (var k = 0; k < _later.Count; k++)
        {
            var (at, gather, ready) = _later[k];
            if (at < 0 || at > index || ready?.Invoke() == false)
                continue;
            _later[k] = (-1, gather, ready);
            Log.Guard(gather, this);
        }
    }

    // A fault in one item is logged and costs only that item.
    private static bool TryMake(string what, Func<bool> make)
    {
        try
        {
            if (make())
                return true;
            Log.Error($"A battle has nothing to make ahead for {what}.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return false;
    }
}
