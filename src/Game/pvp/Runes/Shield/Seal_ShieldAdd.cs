/*
 * A per-frame step counts time while the shield is below its maximum, then adds a share and starts
 * counting again.
 */
namespace FrameWork.BattleSeal;

/// <summary>A shield below its maximum grows back by a share of it about once a second.</summary>
public sealed class Seal_ShieldAdd : SealBase
{
    private const float Period = 1;

    public readonly float percent;
    private PVPShieldElement? shieldElement;
    private float regenTimer;

    public Seal_ShieldAdd(IRole owner, SealInfo sealInfo)
        : base(owner, sealInfo)
    {
        percent = Read(sealInfo, 0);
        EveryFrame(Update);
    }

    private void Update()
    {
        shieldElement ??= owner.GetElement<PVPShieldElement>();
        // A full shield or a death pauses the count without resetting it.
        if (owner.isDead || shieldElement is not { } shield || shield.ShieldValue >= shield.ShieldMax)
            return;
        if (regenTimer < Period)
        {
            regenTimer += Time.Delta;
            return;
        }
        // Time past the period is dropped, not carried over.
        regenTimer = 0;
        // The cast cuts fractions: 0.25 of 50 adds 12.
        shield.ChangeValue((int)(percent * shield.ShieldMax));
        owner.ChangeHp(0);
    }
}
