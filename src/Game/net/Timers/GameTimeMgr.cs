namespace FrameWork.Systems.Timer;

/// <summary>A place among the managers for network time. It keeps none: <see cref="TimeUtil"/> has the server's time.</summary>
public sealed class GameTimeMgr : GameSystemManager
{
    public DateTime curNetworkTime { get; }

    public void GetNetworkNowTime() { }

    public override void Dispose() { }
}
