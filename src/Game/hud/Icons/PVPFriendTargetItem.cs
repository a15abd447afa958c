/*
 * Binds a widget to one fighter: Show subscribes to its health event and fills the widget,
 * LateUpdate moves it through SetPos, and OnRemove ends the subscription.
 */
using Game.Monster.AI;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>An arena team-mate's name, portrait and health.</summary>
public sealed class PVPFriendTargetItem : WorldIcon
{
    public TextLabel nameText = null!;
    public Image iconImage = null!,
        hpImage = null!;

    private PVPAttacker? ai;
    private float lastHp = -1;

    public void Show(PVPAttacker ai)
    {
        // Must run while the field still holds the previous fighter; otherwise a widget shown
        // again would keep receiving that one's health changes.
        OnRemove();
        this.ai = ai;
        nameText.ShowWritten(ai.battleRoleInfo.name);
        iconImage.Sprite = (ai.battleRoleInfo as PVPBattleRoleInfo)?.icon;
        ai.OnHpChanged += OnHpChanged;
        OnHpChanged(ai.hp, ai.hp);
        SetPos();
    }

    public void OnHpChanged(float fromValue, float toValue)
    {
        hpImage.FillAmount = toValue / ai!.battleRoleInfo.GetMaxHp();
        lastHp = toValue;
    }

    public void OnRemove() => ai?.OnHpChanged -= OnHpChanged;

    public void SetPos()
    {
        if (ai == null || !ai.aiView.Exists() || Eye is not { } eye)
            return;
        // Catches a change of health that raised no event, by comparing with the value last drawn.
        if (ai.hp != lastHp)
            OnHpChanged(lastHp, ai.hp);
        if (ai.isDead)
            Park();
        else
            Follow(
                ai.aiView.Transform.Position,
                ai.aiView.GetHeadPoint().Position + Vector3.Up * (eye.FieldOfView * 0.022f + 0.66f)
            );
    }

    protected override void LateUpdate() => SetPos();
}
