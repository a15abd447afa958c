/*
 * Changes a vehicle's speed, skids a car or spins a helicopter's rotors, each as one row of a
 * route. Invoke checks its parameters where it takes any, and the row completes through Skip or
 * Done. The speed change is immediate, while skid and rotors run as tweens that call Done at their
 * end and are killed if the step is disposed first.
 */
using Windage.Engine.Modelling;

namespace Game;

/// <summary>Sets a vehicle's speed.</summary>
public sealed class NPCPointEvent_CarChangeSpeed : NPCPointEvent
{
    public override void Invoke(object[] args)
    {
        if (args.Length == 0)
        {
            Skip("it needs a speed");
            return;
        }
        AI.AiInfo.runSpeed = Number(args, 0);
        if (View is VehicleTransform)
            AI.AiInfo.walkSpeed = AI.AiInfo.runSpeed;
        else
            GameDebug.LogError("改变速度的AI不是载具");
        Done();
    }
}

/// <summary>A car skids some metres while it turns by an angle, and leaves tyre marks.</summary>
public sealed class NPCPointEvent_CarDrifting : NPCPointEvent
{
    private const string TyreMark = "Effect/luntai_henji";
    private const float SkidTime = 0.5f;
    /// <summary>
    /// Twice the skid's time, so a mark still follows its tyre for half a second after the car has
    /// come to rest.
    /// </summary>
    private const float MarkTime = 1;

    public override void Invoke(object[] args)
    {
        if (View is not VehicleTransform car || args.Length < 2)
        {
            Skip("it needs a vehicle, an angle and a distance");
            return;
        }
        // The car's own movement has to stop first, or it would compete with the tween for the
        // position.
        AI.AiCtrl?.MoveCtrl?.StopMove();
        // These routines belong to the car and not to this step, so disposing the step does not
        // stop the marks.
        foreach (var tyre in car.LunTaiPoints)
            if (LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(TyreMark) is { } mark)
                car.StartRoutine(Follow(mark.Instantiate(tyre.Position, Quaternion.Identity), tyre));

        Keep(Body.TweenRotate(Rotations.FromEuler(0, Number(args, 0), 0) * Body.Rotation, SkidTime));
        // The target uses the heading from before the turn: with 90 and 5, the car slides 5 metres
        // along its old forward direction while it turns by 90 degrees. Both tweens last equally
        // long, so this one's end serves for both.
        Keep(Body.TweenMove(Body.Position + Body.Forward * Number(args, 1), SkidTime))
            .OnComplete(() =>
            {
                (car as CarTransform)?.ChangeAnimationState(isMove: false);
                Done();
            });
    }

    private static IEnumerator Follow(SceneObject mark, Transform tyre)
    {
        LevelWorld.Drop(mark);
        // Moves the mark once a frame, and stops early if the mark is destroyed.
        for (var end = Time.Elapsed + MarkTime; Time.Elapsed < end && mark.Exists(); )
        {
            mark.Transform.Position = tyre.Position;
            yield return null;
        }
    }
}

/// <summary>Runs a helicopter's rotors up or down.</summary>
public abstract class RotorEvent(float from, float to) : NPCPointEvent
{
    private const float SpinTime = 2;

    public override void Invoke(object[] args)
    {
        var animation = AI.AiCtrl?.AnimCtrl;
        // One that is in the air has the clip running already.
        var state =
            animation?.PlayAnim(AIAnimType.Move, "Helicopters_Fly", false, QuickBlend, false)
            ?? animation?.currentPlayingState;
        var rotors = View.GetAllInChildren<Spinner>();
        Keep(
                Tweens.Value(
                    from,
                    to,
                    SpinTime,
                    speed =>
                    {
                        // Only a stopping rotor, from 1 to 0, also scales the animation
                        // controller's speed; a starting one changes just the clip's state and the
                        // spinners.
                        if (to < from)
                            animation?.SetSpeedScale(speed);
                        state?.Speed = speed;
                        foreach (var rotor in rotors)
                            rotor.Throttle = speed;
                    }
                )
            )
            .OnComplete(Done);
    }
}

/// <summary>The rotors start.</summary>
public sealed class NPCPointEvent_HelicoptersUp() : RotorEvent(0, 1);

/// <summary>The rotors stop.</summary>
public sealed class NPCPointEvent_HelicoptersDown() : RotorEvent(1, 0);
