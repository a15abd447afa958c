/*
 * Shows the amount of one hit or heal over the spot that was struck, styled by its sign and by
 * whether it was a headshot or critical. ChangeHp fills and places the tip and restarts its clock.
 * Update runs the clock down in game time and hands the tip to the shared controller through
 * CloseHp, without waiting for the clock once the battle is at its result.
 */
using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The damage or healing of one hit on a monster of a co-op battle.</summary>
public sealed class HPChange : IHpTip
{
    private const float Jitter = 70;
    private static readonly Color Healing = Color.FromBytes(155, 255, 74),
        Damage = Color.FromBytes(255, 0, 15);

    public TextLabel hpText = null!;
    public SceneObject headShot = null!,
        critical = null!;
    public float setTime = 2;

    private float time = 1;

    public override void ChangeHp(GVEAIBase ai, float hp, Transform? hurtPos, bool isTimeLimit)
    {
        if (hurtPos == null || !ai.aiView.Exists() || IsBehind(ai.aiView.Transform.Position))
        {
            Park();
            return;
        }
        var heals = hp > 0;
        // Ceiling rounds upwards, so damage drops its fraction and healing gains one: -12.7 shows
        // 12, while 12.3 shows +13. Zero counts as damage.
        var amount = Math.Abs((int)MathF.Ceiling(hp));
        hpText.Color = heals ? Healing : Damage;
        hpText.Text = heals ? $"+{amount}" : $"{amount}";
        hpText.Show();
        headShot.SetActive(!heals && ai.BeHeadShot);
        critical.SetActive(!heals && ai.isCritical);
        if (!heals)
            FitBadge(-hp, ai.BeHeadShot || ai.isCritical);
        var offset = heals ? default : new Vector2(Rng.Range(-Jitter, Jitter), Rng.Range(-Jitter, Jitter));
        Rect.AnchoredPosition = Project(hurtPos.Position) + offset;
        time = setTime;
    }

    public override void CloseHp() => GVEChangeHPUI.hpChangeController?.CloseHp(this);

    protected override void Update()
    {
        time -= Time.Delta;
        if (time < 0 || BattleGVEController.Mode.IsResult)
            CloseHp();
    }

    private void FitBadge(float damage, bool isSpecial)
    {
        // The bounds are strict: damage of exactly 1000 keeps the smallest badge, and exactly
        // 10000 the middle one.
        var (size, shift) = damage switch
        {
            > 10000 => (new Vector2(120, 70), 11.7f),
            > 1000 => (new Vector2(110, 70), 8),
            _ => (new Vector2(80, 60), 0),
        };
        hpText.FontSize = isSpecial ? 35 : 30;
        hpText.Rect.AnchoredPosition = new(shift, 0);
        critical.Rect().SizeDelta = size;
    }
}
