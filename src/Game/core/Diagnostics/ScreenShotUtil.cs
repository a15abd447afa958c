/*
 * Renders one still of an enemy into a screen-sized texture with a throwaway camera, then hands
 * the texture to the target mesh's own material.
 */
namespace FrameWork;

/// <summary>Takes an enemy's portrait and puts it on a mesh.</summary>
public static class ScreenShotUtil
{
    private const float FieldOfView = 57;

    private static readonly Vector3 CameraOffset = new(0, 1.3f, 3);

    public static void BeginSS(AIBase ai, SceneObject where) => GamePlay.Instance.StartRoutine(Capture(ai, where));

    private static IEnumerator Capture(AIBase ai, SceneObject where)
    {
        yield return Wait.EndOfFrame;
        var portrait = new RenderTexture(Screen.Width, Screen.Height);
        var camera = new SceneObject("tempCamera").Add(new Camera { FieldOfView = FieldOfView, Target = portrait });
        // The offset is along world axes, whichever way the enemy faces: 3 along Z and 1.3 up,
        // with a half turn to look back.
        camera.Transform.SetPositionAndRotation(
            ai.aiView.Transform.Position + CameraOffset,
            Rotations.FromEuler(0, 180, 0)
        );
        // Fills the texture now, as the camera is destroyed below.
        camera.Render();
        where.Require<MeshRenderer>().OwnMaterial().Texture = portrait;
        camera.Owner.DestroyNow();
    }
}
