namespace FrameWork;

/// <summary>
/// The player's arena skill: a round button whose ring fills as the skill charges. It can be pressed (or its key
/// used) only once the skill is ready; while charging it shows how far it has come.
/// </summary>
public sealed class UIPVPSkill : UIViewPartBase
{
    public SceneObject content = null!;
    public UIBtnBase skillButton = null!;
    public Image progressImage = null!;
    public TextLabel percentText = null!;
    public SceneObject readyGlow = null!;

    [RuntimeOnly]
    public PVPSkillElementBase? skill;

    private int _shownPercent = -1;

    private static Role? PlayerRole => Player.player.role;

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        skillButton.AddListener(OnClickSkill);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Listen(false);
        skill =
            BattleController.Instance.CurrentBattleType != BattleType.PVE
                ? PlayerRole?.GetElement<PVPSkillElementBase>()
                : null;
        content.SetActive(skill is not null);
        if (skill is null)
            return;
        Listen(true);
        Show(skill.currentProgress);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
    }

    public void OnClickSkill()
    {
        if (skill is not { canUse: true } ready || PlayerRole is not { isDead: false })
            return;
        ready.PlayerUseSkill();
        Show(ready.currentProgress);
    }

    private void Listen(bool on)
    {
        if (skill is null)
            return;
        skill.onProgressChanged -= Show;
        skill.onCanUseChanged -= OnCanUseChanged;
        if (!on)
            return;
        skill.onProgressChanged += Show;
        skill.onCanUseChanged += OnCanUseChanged;
    }

    private void OnCanUseChanged(bool _)
    {
        if (skill is not null)
            Show(skill.currentProgress);
    }

    private void Show(float progress)
    {
        var ready = progress >= 1;
        progressImage.FillAmount = MathF.Min(1, progress);
        readyGlow.SetActive(ready);
        skillButton.IsInteractable = ready;
        var percent = ready ? 100 : (int)(progress * 100);
        if (percent == _shownPercent)
            return;
        _shownPercent = percent;
        percentText.Text = ready ? "" : percent + "%";
    }
}
