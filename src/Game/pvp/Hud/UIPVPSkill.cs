/*
 * Refresh finds the skill element on the player's role, subscribes to its progress and readiness,
 * and shows both at once; from then on the callbacks keep the view up to date. Death, rebirth and
 * the full-block state only switch the panel's visibility. Forget undoes the subscriptions and
 * clears the stored skill and role, so it runs on closing and before Refresh sets anything up. A
 * click reaches the skill only while it is ready and the player is alive.
 */
namespace FrameWork;

/// <summary>
/// The player's arena skill: its picture, dimmed, with a ring that fills as it charges; once a use is ready the
/// button (and its key) comes over it. The panel steps aside while the player is dead or holds the parrying blade.
/// </summary>
public sealed class UIPVPSkill : SkillChargeView
{
    private const string IconFolder = "UI/EquipmentSKill/";

    public SceneObject progressBG = null!;
    public TextLabel useCountText = null!;

    [RuntimeOnly]
    public PVPSkillElementBase? skill;

    /// <summary>
    /// The role that was subscribed to, kept because PlayerRole may be another one by the time of
    /// Forget.
    /// </summary>
    private Role? _listenedRole;

    private static Role? PlayerRole => Player.player.role;

    public override void OnChildStart()
    {
        base.OnChildStart();
        skillButton.AddListener(OnClickSkill);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Forget();
        if (BattleController.Instance.CurrentBattleType == BattleType.PVE)
        {
            SkillContent.SetActive(false);
            return;
        }
        SkillContent.SetActive(true);
        skill = PlayerRole?.GetElement<PVPSkillElementBase>();
        if (skill is null)
        {
            SkillContent.SetActive(false);
            return;
        }
        skill.onProgressChanged += ProgressChanged;
        skill.onCanUseChanged += CanUseSwitch;
        ProgressChanged(skill.currentProgress);
        // Sets the state without the particle burst, which belongs to the moment when the skill
        // becomes ready.
        CanUseSwitch(skill.canUse, false);
        CampaignView.LoadSprite(
            IconFolder + skill.info.icon1,
            sprite =>
            {
                fullImage.Sprite = sprite;
                if (skillButton.Transform.Find("picture")?.Get<Image>() is { } picture)
                    picture.Sprite = sprite;
            }
        );
        _listenedRole = PlayerRole;
        // The role can't be null here, since the skill was found on it.
        _listenedRole!.OnIsDeadChanged -= OnDeadChanged;
        _listenedRole.OnIsDeadChanged += OnDeadChanged;
        ListenStates(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Forget();
    }

    public void OnClickSkill()
    {
        if (skill is not { canUse: true } ready || PlayerRole is not { isDead: false })
            return;
        ready.PlayerUseSkill();
    }

    public void CanUseSwitch(bool canUse) => CanUseSwitch(canUse, true);

    public void CanUseSwitch(bool canUse, bool withAnim)
    {
        skillButton.Owner.SetActive(canUse);
        // The ring stays while there is still something to charge: with room for 2 uses and
        // progress 1.4 the button and the ring both show, and at 2 the ring goes.
        ProgressContent.SetActive(skill is null || (int)skill.currentProgress != skill.maxUseCount);
        progressText.Owner.SetActive(!canUse);
        progressBG.SetActive(!canUse);
        if (canUse && withAnim)
            fullParticle.Replay();
        EffectLoop.SetActive(canUse);
    }

    private void ProgressChanged(float progress)
    {
        // The fraction fills the ring and the whole part is the count, so 1.4 gives a ring of 0.4
        // and the number 1.
        ShowCharge(progress % 1, progress);
        useCountText.Text = ((int)progress).ToString(Util.Culture);
        // With room for one use only, the count says nothing the ring does not.
        useCountText.Owner.SetActive(skill is { maxUseCount: > 1 });
    }

    private void OnDeadChanged(bool dead)
    {
        // On rebirth the panel returns only if the role has a skill.
        if (dead)
            SkillContent.SetActive(false);
        else
            SkillContent.SetActive(PlayerRole?.GetElement<PVPSkillElementBase>() is not null);
    }

    private void OnAddState(IRole role, ISpecialState state)
    {
        if (IsPlayersBlock(role, state) && !role.isDead)
            SkillContent.SetActive(false);
    }

    private void OnRemoveState(IRole role, ISpecialState state)
    {
        // A block that ends while the player is dead mustn't bring the panel back; OnDeadChanged
        // does that at rebirth.
        if (IsPlayersBlock(role, state) && !role.isDead && skill is not null)
            SkillContent.SetActive(true);
    }

    private static bool IsPlayersBlock(IRole role, ISpecialState state) =>
        role == PlayerRole && state.specialStateID == SpecialStateID.FullBlock;

    private void ListenStates(bool on)
    {
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.AddedEvent, OnAddState);
        HudEvents.Set<IRole, ISpecialState>(on, SpecialStateElement.RemovedEvent, OnRemoveState);
    }

    private void Forget()
    {
        if (skill is not null)
        {
            skill.onProgressChanged -= ProgressChanged;
            skill.onCanUseChanged -= CanUseSwitch;
        }
        if (_listenedRole is not null)
            _listenedRole.OnIsDeadChanged -= OnDeadChanged;
        ListenStates(false);
        skill = null;
        _listenedRole = null;
        ForgetShownCharge();
    }
}
