/*
 * Started collects the child transforms as bricks and sets them shaking, and Block then plays one
 * tween sequence for each arrow caught. Two lists share the work: one holds the bricks Block may
 * pick from, which a brick leaves and rejoins through callbacks in its sequence, and the other
 * keeps the whole set for Drop and Destroyed. Running sequences are tracked so that both can stop
 * them before touching the bricks.
 */
using Windage.Engine.Animation;
using Windage.Engine.Physics;
using Windage.Engine.Tweening;

namespace FrameWork;

/// <summary>
/// The bricks that hover round the gangster and catch each arrow: a free brick darts to the arrow, breaks, drops
/// away and climbs back to its place over five seconds. They fall when he dies.
/// </summary>
public sealed class BossBricks : Component
{
    private const float Forever = 1000;
    private const float Dart = 0.05f;
    private const float Broken = 0.8f;
    private const float Below = 20;
    private const float ClimbBack = 5;

    private readonly List<Transform> bricks = [];
    private readonly List<Transform> allBricks = [];
    private readonly List<Sequence> sequences = [];

    public int FreeBricks => bricks.Count;

    protected override void Started()
    {
        foreach (var brick in Transform.Children)
        {
            bricks.Add(brick);
            allBricks.Add(brick);
            BrickShake(brick);
        }
    }

    private static void BrickShake(Transform brick)
    {
        // One very long shake, looped without end, so the hover stops only when the brick's tweens
        // are killed.
        brick.ShakePosition(new Vector3(0.3f), Forever, vibrato: 1).WithLoops(Tween.Forever).WithEase(Ease.InOutBack);
        brick.ShakeRotation(new Vector3(30), Forever, vibrato: 1).WithLoops(Tween.Forever).WithEase(Ease.InOutBack);
    }

    /// <summary>Sends a free brick to catch an arrow at the point; with none free, nothing happens.</summary>
    public void Block(Vector3 point)
    {
        if (bricks.Count == 0)
            return;
        var brick = bricks[Rng.Range(0, bricks.Count)];
        // The endless shake would fight the dart over the brick's position, so it has to stop
        // first.
        brick.KillTweens();
        var home = brick.Position;
        var animator = brick.Owner.GetInChildren<Animator>();
        // Declared before it is built because the last callback must name the sequence to take it
        // off the list.
        Sequence? sequence = null;
        sequence = Tweens
            .Sequence()
            .Append(brick.TweenRotate(new Vector3(0, 180, 0), Dart))
            .Append(brick.TweenMove(point, Dart))
            .AppendCallback(() =>
            {
                animator?.SetBool("broken", true);
                AudioController.Instance.PlayOneShot(AudioName.BrickBroken);
                EventCenter.Dispatch(ConstKey.Event_ArrowBeBlocked, "killway10");
            })
            .AppendInterval(Broken)
            .AppendCallback(() =>
            {
                animator?.SetBool("broken", false);
                // Moved in one step 20 units under home, so a brick from height 3 restarts at -17
                // and climbs for five seconds.
                brick.Position = home - Vector3.UnitY * Below;
                bricks.Remove(brick);
            })
            .Append(brick.TweenMove(home, ClimbBack))
            .AppendCallback(() =>
            {
                bricks.Add(brick);
                BrickShake(brick);
                sequences.Remove(sequence!);
            });
        sequences.Add(sequence);
    }

    /// <summary>Lets every brick fall.</summary>
    public void Drop()
    {
        // Sequences go first, or a later callback could move a falling brick or start its shake
        // again.
        KillSequences();
        foreach (var brick in allBricks)
        {
            brick.KillTweens();
            if (brick.Owner.Get<Rigidbody>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.UseGravity = true;
                body.Mass = 100;
                body.IsKinematic = false;
            }
            brick.Owner.Get<Collider>()?.IsEnabled = true;
        }
    }

    private void KillSequences()
    {
        foreach (var sequence in sequences)
            sequence.Kill();
        sequences.Clear();
    }

    protected override void Destroyed()
    {
        KillSequences();
        foreach (var brick in allBricks)
            brick.KillTweens();
    }
}
