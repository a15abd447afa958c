/*
 * Keeps the facts of a death and names the kind of kill on request.
 */
namespace FrameWork;

/// <summary>The record of one death.</summary>
public sealed class AiDeathData
{
    private const float RemoteDistance = 35;

    public IHitObject? hitPartcal { get; set; }
    public bool killedByPlayer { get; set; }
    public float killDistance { get; set; }
    public AIBase? AI { get; set; }

    /// <summary>
    /// Measures afresh rather than reading killDistance; exactly 35, no player or no view gives an
    /// empty list.
    /// </summary>
    public List<KillWay> GetKillName() =>
        AIBattle.PlayerRole is { } role
        && AI?.aiView is { } body
        && Vector3.Distance(role.Transform.Position, body.Transform.Position) > RemoteDistance
            ? [KillWay.Remotekill]
            : [];
}
