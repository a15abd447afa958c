/*
 * Open starts or prolongs the opening, Update counts the time and Close shrinks the door, with
 * isOpen telling all three which state holds.
 */
namespace FrameWork;

/// <summary>A monster door: it swells open where a monster appears and shrinks away five seconds after the last.</summary>
public sealed class GVEDoorView : Component
{
    private const float OpenTime = 5;
    private const float OpenScale = 2.5f;
    private const float GrowTime = 0.3f;
    private const float ShrinkTime = 1;

    public float currentTimer;
    public bool isOpen;

    protected override void Created() => Owner.SetActive(false);

    public void Open()
    {
        // A call while the door is open only restarts the five seconds and doesn't replay the
        // growth.
        currentTimer = 0;
        if (isOpen)
            return;
        Owner.SetActive(true);
        isOpen = true;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(OpenScale * Vector3.One, GrowTime);
    }

    protected override void Update()
    {
        if (!isOpen)
            return;
        currentTimer += Time.Delta;
        if (currentTimer > OpenTime)
            Close();
    }

    public void Close()
    {
        currentTimer = 0;
        isOpen = false;
        Tweens.Kill(Transform);
        Transform.LocalScale = OpenScale * Vector3.One;
        Transform
            .TweenScale(Vector3.Zero, ShrinkTime)
            .OnComplete(() =>
            {
                // Open may run again during the one-second shrink; isOpen is then true, and the
                // door must stay active.
                if (this.Exists() && !isOpen)
                    Owner.SetActive(false);
            });
    }
}
