/*
 * Handles the loss of one engine, which VehiclePart's OnHit reports through Break after switching
 * off the collider. Break damages the aircraft and starts the smoke. If that leaves it no hp, this
 * engine also sends it along its retreat points, or drops it at once when it has none.
 */
namespace FrameWork;

/// <summary>One of an aircraft's four engines. With the last gone it crashes, or limps off along its retreat.</summary>
public sealed class AircraftEngine : VehiclePart
{
    private const float Damage = 0.25f;
    private const float TurnSeconds = 3.5f;

    private Transform aiTransform = null!;
    private Tween? _turn;

    public SceneObject? smoke;
    public float speed = 20,
        duration = 20;
    public int movePosIndex;

    protected override Vector3 TipOffset => Vector3.Zero;

    public void OnDie() => aiBase?.aiView.DropCrash();

    public void MoveOver(Vector3[] path)
    {
        // The index moves on by one per call, so the nose turns to the stops in order, and calls
        // after the last stop do nothing.
        if (movePosIndex >= path.Length)
            return;
        _turn?.Kill();
        _turn = aiTransform.TweenLookAt(path[movePosIndex++], TurnSeconds);
    }

    protected override void Break(Vector3 point)
    {
        PropShow.Effect(EffectName.Exp_keji, Transform);
        if (aiBase is not { } aircraft)
            return;
        aiTransform = aircraft.aiView.Transform.Children[0];
        // Four engines at 0.25 each add up to 1.
        Hurt(aircraft, Damage);
        smoke?.SetActive(true);
        CreatSound();
        if (aircraft.hp > 0)
            return;
        if (aircraft.AiInfo.retreatPoints is { Count: > 0 } retreat)
            Retreat([.. retreat.Select(stop => stop.pos)]);
        else
            OnDie();
    }

    private void Retreat(Vector3[] path)
    {
        var distance = Vector3.Distance(aiTransform.Position, path[0]);
        duration = distance / speed;
        GameDebug.LogError($"飞机飞向坠毁点  距离：{distance}  速度：{speed}  所需时间：{duration}");
        aiTransform.TweenPath(path, duration).OnWaypoint(_ => MoveOver(path));
    }
}
