using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>Where a menu figure holds its weapon.</summary>
public sealed class UI3DParent : Component
{
    public Transform gunRoot = null!;

    /// <summary>For the pose of the equipment window.</summary>
    public Transform gunIdleRoot = null!;
    public Camera? camera3d;

    public bool isInitComplete { get; private set; }

    protected override void Started() => GamePlay.Instance.OnGameInit += () => isInitComplete = true;
}
