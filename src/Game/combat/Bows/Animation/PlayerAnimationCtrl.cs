namespace FrameWork;

/// <summary>
/// Plays a named state on the first-person arms and on the weapon together, and tells its caller when it starts and
/// when it is over. A state lasts its length at speed 1 unless the caller stretches it with a play time.
/// </summary>
public class PlayerAnimationCtrl
{
    /// <summary>How long a state lasts when nothing says otherwise.</summary>
    public const float DefaultStateTime = 0.5f;

    private readonly Dictionary<RoleAnimType, Playing> _playing = [];

    public PlayerAnimationCtrl(Weapon weapon, Role role) => (this.weapon, this.role) = (weapon, role);

    public Weapon weapon { get; }
    public Role role { get; }

    /// <summary>The type of the state last started; the idle state's callback puts it back to Idle.</summary>
    public RoleAnimType isPlayingType { get; set; } = RoleAnimType.Idle;

    /// <summary>Whether the arms slow down with the game.</summary>
    public bool effectByTimescale { get; private set; }

    /// <summary>Gives a state's length at speed 1, or null when the arms have no such state.</summary>
    public Func<RoleAnimType, string, double?>? stateLength { get; set; }

    /// <summary>Told the full name of every state as it begins, for the animators to show it.</summary>
    public Action<AnimPlay>? onStateStart { get; set; }

    public static string FullName(RoleAnimType type, string subAnimType) =>
        subAnimType.Length == 0 ? "Base." + type : "Base." + type + "." + subAnimType;

    /// <summary>Null when the arms have no such state: then no callback of the caller's will run.</summary>
    public AnimPlay? Play(RoleAnimType animType, string subAnimType, bool forcePlay)
    {
        var fullName = FullName(animType, subAnimType);
        if (_playing.TryGetValue(animType, out var current) && !current.play.Ended)
        {
            if (!forcePlay && current.play.FullName == fullName)
                return current.play;
            if (forcePlay)
                Stop(animType);
        }
        var length = stateLength is null ? DefaultStateTime : stateLength(animType, subAnimType);
        if (length is not { } total)
        {
            GameDebug.LogError("动画控制器内找不到你要播放的动画: " + fullName + "请检查是否配置有误！！！");
            return null;
        }
        var play = new AnimPlay(fullName, total) { BoundPlay = new AnimPlay(fullName, total) };
        play.SetForcePlay(forcePlay);
        isPlayingType = animType;
        var playing = new Playing(play);
        _playing[animType] = playing;
        playing.routine = GamePlay.Instance.StartRoutine(Run(playing));
        return play;
    }

    public void SetEffectByTimeScale(bool value) => effectByTimescale = value;

    /// <summary>Ends a state at once, with its end callback.</summary>
    public void Stop(RoleAnimType animType)
    {
        if (!_playing.Remove(animType, out var playing))
            return;
        playing.routine?.Stop();
        playing.play.RaiseEnd();
    }

    private IEnumerator Run(Playing playing)
    {
        yield return Wait.EndOfFrame;
        var play = playing.play;
        if (play.Ended)
            yield break;
        onStateStart?.Invoke(play);
        play.RaiseStart();
        var time = (float)play.playTime;
        yield return play.IsTimeScale ? Wait.Seconds(time) : Wait.RealSeconds(time);
        foreach (var (type, held) in _playing)
            if (held == playing)
            {
                _playing.Remove(type);
                break;
            }
        play.RaiseEnd();
    }

    private sealed class Playing(AnimPlay play)
    {
        public readonly AnimPlay play = play;
        public Routine? routine;
    }
}
