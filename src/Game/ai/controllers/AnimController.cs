using Game.Monster.AI;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Plays an AI's clips. A full name is "Base.Group.Clip": the last piece finds the clip through the animation table.
/// A play gives null when it starts nothing.
/// </summary>
public sealed partial class AnimController
{
    public const float DefaultBlend = 0.1f;

    private const string BaseLayer = "Base";
    private const string NoClip = "None";
    private const float ReplacingBlend = 0.2f;

    private readonly AIBase _owner;
    private readonly Dictionary<string, AnimationClip?> _ClipsMap = [];

    // Clips are asked for many times a second: each full name is put together once, the finders are made once, and
    // the clips that have begun wait for their ends in one list rather than a routine each.
    private readonly Dictionary<int, Dictionary<string, string>> _fullNames = [];
    private readonly Dictionary<string, AnimationClip?> _clipsByFullName = [];
    private readonly Func<string, AnimationClip?> _findByName,
        _findByPath;
    private readonly List<(double EndsAt, int Frame, string Name)> _ending = [];
    private Routine? _ends;
    private Animator? _bodyAnimator;
    private ClipPlayer? _clipPlayer;
    private float _speed = 1;

    public AnimController(AIBase owner)
    {
        _owner = owner;
        (_findByName, _findByPath) = (GetAnimClipNew, GetAnimClipNewByPath);
        Init();
    }

    public event Action<string>? OnAnimBegin;

    /// <summary>A clip's length has passed since it began, even if it was paused or replaced meanwhile.</summary>
    public event Action<string>? OnAnimComplete;

    public Animator? animator { get; private set; }
    public AnimationState? currentPlayingState { get; private set; }

    /// <summary>The name last asked for, whether or not it started.</summary>
    public string nextAnimFullName { get; private set; } = "";
    public string IsPlayingAnimFullName { get; private set; } = "";

    public static string GetAnimName(params string?[] animNames) => string.Join('.', animNames);

    public void Init()
    {
        var view = _owner.aiView;
        animator = view.GetInChildren<Animator>();
        _clipPlayer = view.GetInChildren<ClipPlayer>();
        if (animator is null)
            return;
        animator.UsesUnscaledTime = false;
        _bodyAnimator = view.BodyPoint is { ChildCount: > 0 } worn ? worn.Owner.GetInChildren<Animator>() : null;
        _bodyAnimator?.Controller = animator.Controller;
        if (_owner.AiInfo.idleAnim is { } idle)
            PlayAnim(AIAnimType.Idle, idle.Anim, replace: true, blendTime: 0);
    }

    public bool IsPlaying(AIAnimType animType, string? whichOne) =>
        IsPlayingAnimFullName == FullName(animType, whichOne);

    /// <param name="replace">Restarts the clip if it is the one playing.</param>
    public AnimationState? PlayAnim(string? animName, bool replace = false, float blendTime = DefaultBlend) =>
        Play(animName ?? "", _findByName, replace, blendTime);

    public AnimationState? PlayAnim(
        AIAnimType animType,
        string? whichOne,
        bool replace = false,
        float blendTime = DefaultBlend,
        bool ignoreIsPlaying = false
    ) =>
        whichOne == NoClip || (ignoreIsPlaying && IsPlaying(animType, whichOne))
            ? null
            : PlayAnim(BaseLayer, animType, whichOne, replace, blendTime);

    public AnimationState? PlayAnim(
        string layer,
        AIAnimType animType,
        string? whichOne,
        bool replace = false,
        float blendTime = DefaultBlend
    )
    {
        SetSpeedScale(1);
        var name =
            layer == BaseLayer ? FullName(animType, whichOne) : GetAnimName(layer, animType.ToString(), whichOne);
        return PlayAnim(name, replace, blendTime);
    }

    public AnimationState? PlayAnim(AnimationClip clip, bool replace = false, float blendTime = DefaultBlend) =>
        Play(clip.Name, _ => clip, replace, blendTime);

    public AnimationState? PlayAnimByPath(string path, bool replace = false, float blendTime = DefaultBlend) =>
        Play(path, _findByPath, replace, blendTime);

    /// <summary>Always restarts. An arena bot names its clips by path.</summary>
    public AnimationState? ReplacePlayAnim(string animName)
    {
        nextAnimFullName = animName;
        if (!CanPlay)
            return null;
        var clip = _owner is PVPAttacker ? GetAnimClipNewByPath(LastPiece(animName)) : GetAnimClipNew(animName);
        return clip is null ? null : Begin(animName, _clipPlayer!.Play(clip, ReplacingBlend, restart: true));
    }

    public AnimationState? ReplacePlayAnim(
        AIAnimType animType,
        string whichOne,
        bool replace = true,
        float blendTime = ReplacingBlend
    )
    {
        SetSpeedScale(1);
        return ReplacePlayAnim(FullName(animType, whichOne));
    }

    /// <summary>Plays one of two test clips, whatever is asked for.</summary>
    public AnimationState? PlayAnimNew(
        AIAnimType animType,
        string whichOne,
        bool replace = false,
        float blendTime = DefaultBlend
    )
    {
        GameDebug.Log($"PlayAnim New-------- type={animType} name={whichOne} replace={replace} time={blendTime}");
        SetSpeedScale(1);
        return PlayAnim(animType == AIAnimType.Idle ? "SitWoman_Beach02" : "Woman_Run", replace, blendTime);
    }

    /// <summary>Enters a state of the animator's own machine, and gives its length.</summary>
    public float PlayAnimPVP(string animName)
    {
        _clipPlayer?.Stop();
        animator?.Play(animName, 0);
        return GetLengthByName(GetAnimName(BaseLayer, animName));
    }

    public void SetSpeed(float speed)
    {
        SetSpeedScale(speed);
        ApplySpeed(speed);
    }

    /// <summary>Leaves the clip that is playing as it is.</summary>
    public void SetSpeedScale(float scale) => animator?.Speed = _speed = scale;

    public void Pause()
    {
        // A second pause must not remember the first one's standstill.
        if (animator is { Speed: not 0 })
            _speed = animator.Speed;
        ApplySpeed(0);
    }

    public void Resume() => ApplySpeed(_speed);

    public void EnableAnimCtrl() => Switch(on: true);

    public void DisableAnimCtrl() => Switch(on: false);

    public AnimationClip? GetAnimClipNew(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (_clipsByFullName.TryGetValue(name, out var found))
            return found;
        return _clipsByFullName[name] = FindClip(name);
    }

    private AnimationClip? FindClip(string name)
    {
        var clipName = LastPiece(name);
        if (_ClipsMap.TryGetValue(clipName, out var known))
            return known;
        if (DataMgr.Instance.LevelTables.TbAnimationData.DataList.Find(row => row.Animation == clipName) is { } row)
            return Load(clipName, $"{row.AnimationRoute}/{clipName}", $"{clipName} 路径:{row.AnimationRoute}");
        GameDebug.LogError("找不到对应的动画配置 请检查：" + clipName);
        return null;
    }

    public AnimationClip? GetAnimClipNewByPath(string path) =>
        _ClipsMap.TryGetValue(path, out var known) ? known : Load(path, path, path + " ");

    private bool CanPlay => animator.Exists() && _clipPlayer.Exists();

    private string FullName(AIAnimType animType, string? whichOne)
    {
        if (!_fullNames.TryGetValue((int)animType, out var ofType))
            _fullNames[(int)animType] = ofType = [];
        // A missing name joins as an empty one.
        var key = whichOne ?? "";
        if (!ofType.TryGetValue(key, out var name))
            ofType[key] = name = GetAnimName(BaseLayer, animType.ToString(), whichOne);
        return name;
    }

    private static string LastPiece(string name) => name[(name.LastIndexOf('.') + 1)..];

    private AnimationClip? Load(string key, string path, string blame)
    {
        // A load may change what a full name stands for.
        _clipsByFullName.Clear();
        var clip = LiveResMgr.Instance.LoadAssetsAutoRelease<AnimationClip>(path);
        if (clip is null)
            GameDebug.LogError("找不到对应的动画路径 请检查：" + blame);
        return _ClipsMap[key] = clip;
    }

    private AnimationState? Play(string name, Func<string, AnimationClip?> find, bool replace, float blendTime)
    {
        if (GameDebug.activeLog)
            GameDebug.Log($"PlayAnim real -------- type={name} replace={replace} time={blendTime}");
        nextAnimFullName = name;
        if (!CanPlay || find(name) is not { } clip)
            return null;
        if (blendTime < DefaultBlend || IsPlayingAnimFullName == "")
            return Begin(name, _clipPlayer!.Play(clip));
        return name == IsPlayingAnimFullName && !replace
            ? null
            : Begin(name, _clipPlayer!.Play(clip, blendTime, restart: true));
    }

    private AnimationState Begin(string name, AnimationState state)
    {
        (IsPlayingAnimFullName, currentPlayingState) = (name, state);
        OnAnimBegin?.Invoke(name);
        if (_owner.aiView is { Owner.IsActive: true } view)
            CompleteAfter(view, state.Length, name);
        return state;
    }

    // As a wait of its own for each clip would: ends that the view's deactivation stopped are forgotten, and none comes
    // in the frame in which its clip began.
    private void CompleteAfter(Component view, float seconds, string name)
    {
        if (_ends is not { IsDone: false })
        {
            _ending.Clear();
            _ends = view.StartRoutine(Ending());
        }
        _ending.Add((Time.ElapsedExact + seconds, Time.Frame, name));
    }

    private IEnumerator Ending()
    {
        while (true)
        {
            yield return null;
            for (var i = 0; i < _ending.Count; i++)
            {
                var (endsAt, frame, name) = _ending[i];
                if (frame == Time.Frame || Time.ElapsedExact < endsAt)
                    continue;
                _ending.RemoveAt(i--);
                OnAnimComplete?.Invoke(name);
                if (_ends is not { IsDone: false })
                    yield break;
            }
        }
    }

    private void ApplySpeed(float speed)
    {
        if (animator is null)
            return;
        animator.Speed = speed;
        currentPlayingState?.Speed = speed;
    }

    private void Switch(bool on)
    {
        animator?.IsEnabled = on;
        _clipPlayer?.IsEnabled = on;
    }
}
