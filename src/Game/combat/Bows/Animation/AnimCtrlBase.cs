using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Drives one animator of the first-person view, the arms' or the weapon's, from its state table: a model per state
/// machine, which knows how long each of its states lasts.
/// </summary>
public abstract class AnimCtrlBase
{
    /// <summary>The speed key that now owns the animator's speed.</summary>
    public int CurrentSetSpeedKey;
    public Animator? _animator;
    public readonly List<AnimationClip> clips = [];
    public List<KeyValuePair<string, AnimStateMachineInfo>> stateMachineSets = [];
    public readonly Dictionary<RoleAnimType, AnimModel> machineSets = [];

    public bool IsReady { get; private set; }

    /// <summary>Whether a missing state is worth a word in the log: only the arms' are.</summary>
    protected virtual bool ReportsMissingStates => false;

    public virtual void InitAnimsData(WeaponType type)
    {
        machineSets.Clear();
        foreach (var (name, machine) in stateMachineSets)
        {
            var animType = AnimStateTable.TypeOf(name);
            machineSets.TryAdd(animType, new AnimModel(animType, _animator, machine, this));
        }
        IsReady = true;
    }

    /// <summary>This animator's half of a request; null when it has no such state.</summary>
    public AnimPlay? Play(RoleAnimType animType, string sub, bool force)
    {
        if (!machineSets.TryGetValue(animType, out var model))
            return null;
        var fullName = PlayerAnimationCtrl.FullName(animType, sub);
        if (model.isPlaying)
        {
            if (model.IsPlayingFullName == fullName && !force && model.Play1 is { } playing)
                return playing;
            if (force)
                model.Stop();
        }
        if (GetStateInfo(model.machineInfo, fullName) is not { } state)
        {
            if (ReportsMissingStates)
                GameDebug.LogError("动画控制器内找不到你要播放的动画: " + fullName + "请检查是否配置有误！！！");
            return null;
        }
        if (Player.player.role?.weapon?.animatorCtrl is { } current)
            current.isPlayingType = animType;
        return model.Play(state);
    }

    /// <summary>
    /// A state of the machine itself lasts at least as long as the machine; one of a nested machine, one level down,
    /// lasts exactly as long as that machine.
    /// </summary>
    public static AnimStateBase? GetStateInfo(AnimStateMachineInfo machine, string fullName)
    {
        if (machine.animStateList.TryGetValue(fullName, out var own))
        {
            if (machine.totalTime > own.totalTime)
                own.totalTime = machine.totalTime;
            return own;
        }
        foreach (var nested in machine.animStateMachineList.Values)
            if (nested.animStateList.TryGetValue(fullName, out var inner))
            {
                inner.totalTime = nested.totalTime;
                return inner;
            }
        return null;
    }

    /// <summary>A key below the current owner's is ignored, so that an older play cannot reset a newer one's speed.</summary>
    public void SetSpeed(int key, float value)
    {
        if (key != -1 && key < CurrentSetSpeedKey)
            return;
        if (key != -1)
            CurrentSetSpeedKey = key;
        if (_animator.Exists())
            _animator!.Speed = value;
    }

    /// <summary>True follows the game's time scale, false runs on through slow motion and pauses.</summary>
    public void SetTimeScale(bool active)
    {
        if (!_animator.Exists())
            return;
        _animator!.UsesUnscaledTime = active;
        _animator.UsesUnscaledTime = !active;
    }

    protected static string? ReadTable(string path) => Assets.Find<TextAsset>(path)?.Text;
}
