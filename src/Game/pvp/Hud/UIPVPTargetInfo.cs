/*
 * Turns the player's aim, hits and death, and the arena's state events, into the opponent card,
 * the damage text and the markers. Created builds the two marker controllers that Refresh then
 * relies on; Refresh clears what the last match left, subscribes through Listen outside PVE, and
 * fills the card from the present target. OnTargetChanged keeps the target in currentTarget, and
 * the health, mark and state handlers check against it. The hit handlers send their text through
 * PlayDamage, which holds the one running tween. OnCloseComplete takes the subscriptions off
 * again.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// The card of the opponent under the player's aim (name, portrait, health and shield, revenge, bleeding, bomb and
/// poison marks), the damage of the player's hits, the markers over team-mates and the poison numbers over opponents.
/// </summary>
public sealed class UIPVPTargetInfo : UIViewPartBase
{
    /// <summary>
    /// One damage text runs for 0.3 + 0.7 + 0.2 = 1.2 in all: it narrows to normal width, stands,
    /// then fades.
    /// </summary>
    private const float PunchTime = 0.3f;
    private const float HoldTime = 0.7f;
    private const float FadeTime = 0.2f;
    private const float PunchWidth = 4;
    private static readonly Color CriticalColor = new(254 / 255f, 14 / 255f, 17 / 255f, 1);
    private static readonly Color HitColor = new(240 / 255f, 32 / 255f, 32 / 255f, 1);

    public TextLabel nameText = null!,
        damageText = null!;
    public Image? levelImage;
    public Slider hpImage = null!;
    public SceneObject content = null!;
    public SceneObject hurtContent = null!;
    public SceneObject? RevenseObj,
        BloodAngerObj,
        BombObj,
        poisonObj,
        criticalImage,
        shieldObj;
    public TextLabel? poisonText;
    public Slider? shieldImage;
    public Template campIconTemplate = null!,
        hpTemplate = null!;
    public Transform campIconContent = null!,
        hpParent = null!;

    [RuntimeOnly]
    public PVPAttacker? currentTarget;

    [RuntimeOnly]
    public RoleScoreInfo? playerScoreInfo;

    [RuntimeOnly]
    public PVPCampIconController pvpCampIconController = null!;

    /// <summary>The floating poison numbers; each number hands itself back here.</summary>
    public static PVPHpController? pvpHpController
    {
        get => Runtime.Get<Kept>().Numbers;
        private set => Runtime.Get<Kept>().Numbers = value;
    }

    private Sequence? tweener;
    /// <summary>
    /// The controller that this instance made. Destroyed compares it with the shared slot, so a HUD
    /// that goes late does not clear the controller of the one that replaced it.
    /// </summary>
    private PVPHpController? _numbers;

    private static Role? PlayerRole => Player.player.role;
    private static BattlePlayerCtrl? PlayerCtrl => BattleController.Instance.GetCtrl<BattlePlayerCtrl>();

    protected override void Created()
    {
        base.Created();
        content.SetActive(true);
        pvpCampIconController = new(campIconTemplate, campIconContent);
        pvpHpController = _numbers = new(hpTemplate, hpParent);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // Its copies went with the HUD; kept, the pool would hold the match that it was made in.
        if (pvpHpController == _numbers)
            pvpHpController = null;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        pvpCampIconController.RemoveAll();
        pvpHpController?.RemoveAll();
        // Runs before the PVE test, so that a HUD reused for a PVE battle drops its arena handlers
        // too.
        Listen(false);
        if (BattleController.Instance.CurrentBattleType == BattleType.PVE)
        {
            content.SetActive(false);
            hurtContent.SetActive(false);
            return;
        }
        hurtContent.SetActive(true);
        playerScoreInfo = PlayerScore();
        Listen(true);
        // The event tells only of changes, so a target already under the aim is handed over here.
        OnTargetChanged(PlayerCtrl?.target);
        // Scale zero hides the text until the first PlayDamage gives it a size again.
        damageText.Transform.LocalScale = Vector3.Zero;
        criticalImage?.SetActive(false);
        // Marks the team even when the player has no role yet. When there is one, the call below
        // clears these icons and sets them afresh, so the marking starts from an empty set both
        // times.
        MarkTeamMates();
        if (PlayerRole is not null)
            OnIsDeadChanged(false);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
        // The health handler hangs on the target rather than on the player, so Listen(false) does
        // not reach it.
        if (currentTarget is { } old)
            old.OnHpChanged -= OnHpChanged;
        pvpHpController?.RemoveAll();
        pvpCampIconController.RemoveAll();
        tweener?.Kill();
    }

    /// <summary>
    /// Each C# event is unsubscribed before it is subscribed, so repeated calls with true leave one
    /// handler and not several. A player controller or role that does not exist at the time of the
    /// call is passed over.
    /// </summary>
    private void Listen(bool on)
    {
        if (PlayerCtrl is { } player)
        {
            player.OnTargetChanged -= OnTargetChanged;
            if (on)
                player.OnTargetChanged += OnTargetChanged;
        }
        if (PlayerRole is { } role)
        {
            role.OnIsDeadChanged -= OnIsDeadChanged;
            if (on)
                role.OnIsDeadChanged += OnIsDeadChanged;
        }
        HudEvents.Set<IRole, IRole, float, IArrow>(on, ConstKey.Event_PVP_OnAfterRoleHurtValue, OnHurtValue);
        HudEvents.Set<IRole>(on, ConstKey.Event_PVP_RefKnifeIcon, RefreshMarks);
        HudEvents.Set<string>(on, ConstKey.Event_PVP_AIIgnorePlayerHurt, OnIgnored);
        HudEvents.Set<float>(on, ConstKey.Event_PVPBombSkillHP, OnBombTotal);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnStateChanged);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnStateChanged);
    }

    private static RoleScoreInfo? PlayerScore() =>
        BattleController.Instance.GetCtrl<BattlePVPValueController>()?.GetPlayerInfo();

    /// <summary>
    /// A role without arena stats counts as None, and so as no team-mate: it gets no icon, and as a
    /// target it gets the card.
    /// </summary>
    private static PVPCamp CampOf(IRole role) => (role.battleRoleInfo as PVPBattleRoleInfo)?.pvpCamp ?? PVPCamp.None;

    private void MarkTeamMates()
    {
        if (BattleController.Instance.GetCtrl<BattlePVPAIController>() is not { } bots)
            return;
        foreach (var ai in bots.curAIList)
            if (ai is PVPAttacker bot && CampOf(bot) == PVPCamp.A)
                pvpCampIconController.AddIcon(bot);
    }

    /// <summary>
    /// The team icons are gone while the player is dead and are built anew from the current bot
    /// list on revival.
    /// </summary>
    private void OnIsDeadChanged(bool dead)
    {
        pvpCampIconController.RemoveAll();
        if (!dead)
            MarkTeamMates();
    }

    private void OnTargetChanged(IRole? role)
    {
        // Must come before currentTarget is overwritten; otherwise the old target would go on
        // moving the health bar of the new one.
        if (currentTarget is { } old)
            old.OnHpChanged -= OnHpChanged;
        // Null, and any role that is not a PVPAttacker, become null here and hide the card, as
        // does a member of camp A. Those cases return before the health handler is attached.
        currentTarget = role as PVPAttacker;
        if (currentTarget is not { } bot || CampOf(bot) == PVPCamp.A)
        {
            content.SetActive(false);
            return;
        }
        content.SetActive(true);
        bot.OnHpChanged += OnHpChanged;
        // Fills the bars at once, since the event comes only with the next change. The handler
        // reads just the second value, so passing the same health twice does no harm.
        OnHpChanged(bot.hp, bot.hp);
        var stats = bot.battleRoleInfo as PVPBattleRoleInfo;
        nameText.ShowWritten(stats?.name ?? "");
        levelImage?.Sprite = stats?.icon;
        // The records of a match may be made after its HUD has opened.
        playerScoreInfo ??= PlayerScore();
        RevenseObj?.SetActive(playerScoreInfo?.revenges.Contains(bot) == true);
        RefreshMarks(bot);
    }

    private void OnHpChanged(float before, float after)
    {
        if (currentTarget is not { } bot)
            return;
        // The floor of 1 keeps a maximum of zero from dividing. With 30 health left of 120 the bar
        // stands at 0.25.
        hpImage.Value = after / Math.Max(1, bot.battleRoleInfo.GetMaxHp());
        var shield = bot.pvpShiledElement;
        shieldObj?.SetActive(shield.ShieldMax > 0);
        // A role without a shield gets 0 instead of a division by zero. The cast keeps the
        // fraction: 25 of 100 gives 0.25.
        shieldImage?.Value = shield.ShieldMax > 0 ? (float)shield.ShieldValue / shield.ShieldMax : 0;
    }

    /// <summary>The bleeding, bomb and poison marks of the card, when the role is the one shown.</summary>
    private void RefreshMarks(IRole role)
    {
        // Callers pass whichever role was hit or changed state, so this test keeps another
        // opponent's marks off the card.
        if (role != currentTarget || PlayerRole is not { } player)
            return;
        var states = role.GetElement<SpecialStateElement>();
        BloodAngerObj?.SetActive(states?.ContentState(SpecialStateID.BloodAnger) == true);
        // Bomb and poison are looked up together with the player's role, blood anger above by its
        // id alone.
        BombObj?.SetActive(states?.IsHaveBombSate(player, SpecialStateID.BombStamp) == true);
        var poison = states?.GetState(player, SpecialStateID.Poison);
        poisonObj?.SetActive(poison is not null);
        if (poison is null || poisonText is null)
            return;
        // A stacked poison with num 3 shows "3"; a poison state of another class shows "1".
        poisonText.Text = (poison is PoisonSpeicalState stacked ? stacked.num : 1).ToString(Util.Culture);
    }

    private void OnStateChanged(IRole role, ISpecialState state)
    {
        switch (state.specialStateID)
        {
            case SpecialStateID.BombStamp or SpecialStateID.Poison:
                // The marks are read again from the role's states, so the same call serves a state
                // that was added and one that was removed.
                RefreshMarks(role);
                break;
            case SpecialStateID.Invisible when role == currentTarget:
                // The card stays hidden until OnTargetChanged next receives an opponent.
                content.SetActive(false);
                break;
        }
    }

    private void OnHurtValue(IRole sufferer, IRole attacker, float damage, IArrow? arrow)
    {
        // The null test matters when the player has no role: null would then equal null, and a hit
        // without an attacker would pass as the player's.
        if (attacker != PlayerRole || attacker is null)
            return;
        // Poison damage floats over the opponent who suffers it and leaves the central damage text
        // alone.
        if (arrow is PoisonArrow)
        {
            if (sufferer is PVPAttacker bot)
                pvpHpController?.AddIcon(bot, damage);
            return;
        }
        // The bomb reports its total once it has gone off.
        if (attacker.GetElement<PVPSkillElementBase>() is PVPBombElement { isUsingSkill: true })
            return;
        var critical = attacker.battleRoleInfo is PVPBattleRoleInfo { isCritical: true };
        PlayDamage(critical);
        damageText.Text = (-damage).ToString(Util.Culture);
        RefreshMarks(sufferer);
    }

    /// <summary>
    /// The event carries a language key, and its translated text takes the place of a number.
    /// </summary>
    private void OnIgnored(string key)
    {
        PlayDamage(false);
        damageText.Text = LanguageController.Instance.GetContent(key);
    }

    /// <summary>
    /// Shows the sum of the hits that OnHurtValue passed over while the bomb was in use: a total of
    /// 120 reads "-120".
    /// </summary>
    private void OnBombTotal(float total)
    {
        PlayDamage(false);
        damageText.Text = (-total).ToString(Util.Culture);
    }

    private void PlayDamage(bool critical)
    {
        // The running sequence has to go first, or its fade would work on the text of the new hit.
        tweener?.Kill();
        criticalImage?.SetActive(critical);
        var text = damageText.Transform;
        // Both colours have full alpha, which also undoes the fade to 0 that ended the previous
        // text.
        damageText.Color = critical ? CriticalColor : HitColor;
        text.LocalScale = new Vector3(PunchWidth, 1, 1);
        // The text starts four times as wide as normal and shrinks to scale 1. A critical hit
        // keeps its red; for others the turn to white is joined here, before the interval is
        // appended, so that it runs beside the shrinking.
        tweener = Tweens.Sequence().Append(text.TweenScale(1, PunchTime));
        if (critical)
            AudioController.Instance.PlayOneShot(AudioName.pvpbaoji);
        else
            tweener.Join(damageText.TweenColor(Color.White, PunchTime));
        tweener
            .AppendInterval(HoldTime)
            .Append(damageText.TweenFade(0, FadeTime))
            .OnComplete(() => criticalImage?.SetActive(false));
    }

    // What this type keeps for its game.
    private sealed class Kept
    {
        public PVPHpController? Numbers;
    }
}
