using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The sign-in and energy claims of the day, each a count and a button that is disabled once used.</summary>
public sealed class GuildWelfareItem : Component
{
    public TextLabel EnergyProgress = null!,
        EnergyTip = null!,
        ReceiveText = null!,
        SignProgress = null!,
        SignText = null!,
        SignTip = null!;
    public UIBtnBase ReceiveBtn = null!,
        SignBtn = null!;
    public SceneObject? ReceiveEffect,
        SignEffect;

    protected override void Created()
    {
        SignBtn.AddListener(OnSignBtnEvent);
        ReceiveBtn.AddListener(OnReceiveBtnEvent);
    }

    protected override void Enabled()
    {
        ReceiveEffect?.SetActive(false);
        SignEffect?.SetActive(false);
    }

    public void Refresh()
    {
        RefreshUISign(false);
        RefreshUIEnergy(false);
        UnregisterEvent();
        EventCenter.Register<bool>(ConstKey.Event_GuildSignin, RefreshUISign);
        EventCenter.Register<bool>(ConstKey.Event_GuildGetEnergy, RefreshUIEnergy);
    }

    public void UnregisterEvent()
    {
        EventCenter.Unregister<bool>(ConstKey.Event_GuildSignin, RefreshUISign);
        EventCenter.Unregister<bool>(ConstKey.Event_GuildGetEnergy, RefreshUIEnergy);
    }

    // The local time at which the shown sign-in opens; a zone moved while the tab is open tells it again.
    private DateTime _opensShown;

    protected override void Update()
    {
        if (
            Profile.guildSignCount == 1
            && GuildSystem.Instance.dayEnd is { } end
            && Countdown.Local(end) != _opensShown
        )
            RefreshUISign(false);
    }

    public void RefreshUISign(bool isShowEffect)
    {
        SignEffect?.SetActive(isShowEffect);
        var signed = Profile.guildSignCount;
        SignBtn.IsInteractable = signed == 0;
        SignProgress.Text = (1 - signed) + "/1";
        SignText.Text = Text(signed == 0 ? "everyday2" : "mp47");
        SignTip.Text = NextSignIn() ?? Text("guild.signTip");
    }

    /// <summary>
    /// When the next sign-in opens, in the player's own time: the server's day ends at one moment everywhere, which
    /// is a different hour in every zone. None before a sign-in, or while the server has not said when its day ends.
    /// </summary>
    private string? NextSignIn()
    {
        if (Profile.guildSignCount == 0 || GuildSystem.Instance.dayEnd is not { } end)
            return null;
        var opens = _opensShown = Countdown.Local(end);
        var today = Countdown.Local(TimeUtil.GetUtcTimeNow()).Date;
        var clock = opens.ToString("HH:mm", Util.Culture);
        return Text(opens.Date > today ? "guild.signNextTomorrow" : "guild.signNext", clock);
    }

    public void RefreshUIEnergy(bool isShowEffect)
    {
        var allowance = GuildSystem.Instance.GetGuildEnergyCount();
        var left = allowance - Profile.guildGetEnergyCount;
        var shown = Math.Max(0, left);
        ReceiveEffect?.SetActive(isShowEffect);
        ReceiveBtn.IsInteractable = left > 0;
        EnergyProgress.Text = shown + "/" + allowance;
        ReceiveText.Text = Text(shown != 0 ? "everyday2" : "mp47");
        EnergyTip.Text = Text("guild087", allowance);
    }

    public void OnSignBtnEvent() => GuildSystem.Instance.GetGuildSignin(SignProgress.Owner.Rect());

    public void OnReceiveBtnEvent()
    {
        ReceiveBtn.IsInteractable = false;
        GuildSystem.Instance.GetGuildEnergy(EnergyProgress.Owner.Rect());
    }
}
