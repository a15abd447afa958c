/*
 * Pictures effects in two ways, chosen by the target's form. StagePooled places an effect template
 * in a studio and captures it at increasing ages. StageCamera loads a sample yard, attaches one
 * effect to its eye and captures a single view through it. Stage returns false for other targets
 * and for effect names with no template.
 */
using CameraEffect;
using FrameWork.CameraScript;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Pictures a pooled effect at several ages, or the sample yard through a full-screen effect.</summary>
public sealed class EffectShot : IShotTarget
{
    private const string CameraPrefix = "camera:";

    public string Usage =>
        "Effect/NAME [--span METRES] [--frames 3,12,40]; camera:RadiaBlur|GoisBulr|Bloom|WaterWave|Gaussian|Scan|Holographic";

    public bool Stage(ShotContext shot, string target)
    {
        if (target.StartsWith(CameraPrefix, StringComparison.Ordinal))
            StageCamera(shot, target[CameraPrefix.Length..]);
        else if (target.StartsWith("Effect/", StringComparison.Ordinal) && Assets.Exists<Template>(target))
            StagePooled(shot, target);
        else
            return false;
        return true;
    }

    private static void StagePooled(ShotContext shot, string target)
    {
        var span = shot.Option("span", 2f);
        var studio = new Studio(shot);
        // The floor is level with the lowest framed point. With the default span of 2, the view
        // covers heights from -0.6 to 1.2.
        studio.StandOn(-0.3f * span);
        studio.Frame([Vector3.Down * 0.3f * span, Vector3.Up * 0.6f * span], 60, 10);
        Assets.Instantiate(target);
        var age = 0;
        // The numbers are ages in frames since the effect was created, so they must ascend: 3, 12
        // and 40 become steps of 3, 9 and 28.
        foreach (var frame in (shot.Option("frames") ?? "3,12,40").Split(',').Select(int.Parse))
        {
            shot.Step(frame - age);
            // The assignment inside the label is what moves the age forward for the next step; the
            // label itself reads 003, 012 or 040.
            shot.Capture($"{age = frame:000}");
        }
    }

    private static void StageCamera(ShotContext shot, string name)
    {
        var yard = Assets.Instantiate("Samples/Effects");
        var eye = yard.Transform.Find("eye")!.Owner;
        eye.Add<Camera>();
        // The first three names have components of their own. Any other must parse as a
        // PostProcessID and is played through the shared controller.
        switch (name)
        {
            case "Gaussian":
                eye.Add<GaussianBlur>();
                break;
            case "Scan":
                eye.Add(new ScanEffect { time = 25 }).PlayEffect();
                break;
            case "Holographic":
                eye.Add(new HolographicEffect { radius = 8 });
                HolographicEffect.CallScan(new(0, 0, -6));
                break;
            default:
                var controller = CameraController.Instance;
                controller.Init(new());
                // Set for each name that reaches this case, though only WaterWave uses this key.
                controller.m_effDic[PostProcessID.WaterWave] = new WaterWave { waveDistance = 0.3f };
                controller.Play(eye.Add<GameCamera>(), Studio.Parse<PostProcessID>(name), 1, 1);
                break;
        }
        shot.Step(20);
        HolographicEffect.CallRender(Vector3.Zero, yard.Transform.Find("shield")!.Owner.GetAll<MeshRenderer>());
        shot.Capture();
        // The controller is a shared instance that outlasts this picture, so it is stopped
        // whichever effect was shown.
        CameraController.Instance.Stop();
    }
}
