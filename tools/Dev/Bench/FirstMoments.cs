using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Bench;

/// <summary>
/// Notes the frames at which a battle's first round or arrow left the player's weapon and its first character fell,
/// as the driven game reports its frames to the log; it only listens. A gun's shot shows as a round gone from its
/// magazine, a bow's as the shot that the player's weapon announces.
/// </summary>
public sealed class FirstMoments : IDisposable
{
    private readonly GameDriver _game;
    private readonly FrameLog _frames;
    private readonly Action<double, long>? _stepped;
    private int _rounds = -1;

    public FirstMoments(GameDriver game, FrameLog frames)
    {
        (_game, _frames, _stepped) = (game, frames, game.Stepped);
        game.Stepped = OnStepped;
        EventCenter.Register(ConstKey.Event_PlayerShot, OnShot);
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDeath);
    }

    /// <summary>The frame at which the first round or arrow left the weapon, or -1.</summary>
    public int Shot { get; private set; } = -1;

    /// <summary>The frame at which the first character fell, or -1.</summary>
    public int Kill { get; private set; } = -1;

    public void Dispose()
    {
        EventCenter.Unregister(ConstKey.Event_PlayerShot, OnShot);
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnDeath);
        _game.Stepped = _stepped;
    }

    private void OnStepped(double milliseconds, long bytes)
    {
        _stepped?.Invoke(milliseconds, bytes);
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
