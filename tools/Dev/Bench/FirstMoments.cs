using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Bench;

/// <summary>
/// Notes the frames at which a battle's first round or arrow left the player's weapon and its first character fell,
/// as the driven game reports its frames to the log, and those of its first skill and of each window's first opening;
/// it only listens. A gun's shot shows as a round gone from its magazine, a bow's as the shot that the player's weapon
/// announces.
/// </summary>
public sealed class FirstMoments : IDisposable
{
    private readonly GameDriver _game;
    private readonly FrameLog _frames;
    private readonly Action<double, long>? _stepped;
    private readonly Func<bool>? _skillUsed;
    private int _rounds = -1;

    /// <param name="skillUsed">For a mode with skills, whether the player has used one.</param>
    public FirstMoments(GameDriver game, FrameLog frames, Func<bool>? skillUsed = null)
    {
        (_game, _frames, _stepped, _skillUsed) = (game, frames, game.Stepped, skillUsed);
        // The table is filled in the frame that opens a window: its methods are compiled now, outside any frame.
        Windows.TryAdd(WinName.None, 0);
        Windows.Remove(WinName.None);
        game.Stepped = OnStepped;
        UIController.Instance.onOpenUIStart += OnOpening;
        EventCenter.Register(ConstKey.Event_PlayerShot, OnShot);
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDeath);
    }

    /// <summary>The frame at which the first round or arrow left the weapon, or -1.</summary>
    public int Shot { get; private set; } = -1;

    /// <summary>The frame at which the first character fell, or -1.</summary>
    public int Kill { get; private set; } = -1;

    /// <summary>The frame in which the player's first skill went off, or -1.</summary>
    public int Skill { get; private set; } = -1;

    /// <summary>The frame at which each window that had never been shown began to open.</summary>
    public Dictionary<WinName, int> Windows { get; } = [];

    public void Dispose()
    {
        EventCenter.Unregister(ConstKey.Event_PlayerShot, OnShot);
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDeath);
        UIController.Instance.onOpenUIStart -= OnOpening;
        _game.Stepped = _stepped;
    }

    // Heard before the window's view is made: one made already has been shown before.
    private void OnOpening(WinName window)
    {
        if (UIController.Instance.Get(window) is { isActive: false })
            Windows.TryAdd(window, _frames.Count);
    }

    private void OnStepped(double milliseconds, long bytes)
    {
        _stepped?.Invoke(milliseconds, bytes);
        if (Skill < 0 && _skillUsed?.Invoke() == true)
            Skill = _frames.Count - 1;
        if (Shot >= 0 || Player.player.role?.gun is not { } gun)
            return;
        var rounds = gun.currentBulletCount.Value;
        if (_rounds >= 0 && rounds < _rounds)
            Shot = _frames.Count - 1;
        _rounds = rounds;
    }

    // Heard within the frame, which the log has yet to count.
    private void OnShot()
    {
        if (Shot < 0)
            Shot = _frames.Count;
    }

    private void OnDeath(AIBase ai, IHitObject? part, KillWayInfo[] ways)
    {
        if (Kill < 0)
            Kill = _frames.Count;
    }
}
