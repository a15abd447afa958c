/*
 * Started calls Refresh, which picks the listed scenes that are loaded and starts two separate
 * loops on this object's transform, one for position and one for rotation. Each loop plays one
 * linear tween per shot and, when it completes, calls its own method with the next index. Both
 * read the same moveTime, so they change shots together.
 */
namespace FrameWork;

/// <summary>Flies its camera through the shots of whichever listed scene is loaded, round and round, until it is disabled.</summary>
public sealed class CameraMove : Component
{
    public CameraMoveConfig config = new();

    private Tween? tweener;
    private Tween? tweenerRotate;

    public void Refresh()
    {
        for (var scene = 0; scene < config.sceneInfo.Length; scene++)
        {
            // A scene without shots is skipped because PlayMove and PlayRotate read shots[0] at
            // once.
            if (Scenes.Named(config.sceneInfo[scene].sceneName) is null || config.sceneInfo[scene].cameraInfo is [])
                continue;
            PlayMove(scene, 0);
            PlayRotate(scene, 0);
        }
    }

    public void PlayMove(int scene, int i)
    {
        var shots = config.sceneInfo[scene].cameraInfo;
        (Transform.Position, Require<Camera>().FieldOfView) = (shots[i].positionFrom, shots[i].cameraView);
        // Stops the previous move, so that a second Refresh or another loaded scene leaves one
        // tween steering the position.
        tweener?.Kill();
        // With three shots, index 2 is followed by (2 + 1) % 3 = 0, the first again.
        tweener = Transform
            .TweenMove(shots[i].positionTo, shots[i].moveTime)
            .WithEase(Ease.Linear)
            .OnComplete(() => PlayMove(scene, (i + 1) % shots.Length));
    }

    public void PlayRotate(int scene, int i)
    {
        var shots = config.sceneInfo[scene].cameraInfo;
        Transform.EulerAngles = shots[i].rotationFrom;
        tweenerRotate?.Kill();
        tweenerRotate = Transform
            .TweenRotate(shots[i].rotationTo, shots[i].moveTime)
            .WithEase(Ease.Linear)
            .OnComplete(() => PlayRotate(scene, (i + 1) % shots.Length));
    }

    protected override void Started() => Refresh();

    protected override void Disabled() => Tweens.Pause(Transform);

    public sealed class SceneInfo
    {
        public string sceneName = "";
        public CameraInfo[] cameraInfo = [];
    }
}

public sealed class CameraMoveConfig
{
    public CameraMove.SceneInfo[] sceneInfo = [];
}

/// <summary>One shot of a fly-through.</summary>
public sealed class CameraInfo
{
    public Vector3 positionFrom,
        positionTo,
        rotationFrom,
        rotationTo;
    public float moveTime;

    /// <summary>The field of view.</summary>
    public int cameraView = 60;
}
