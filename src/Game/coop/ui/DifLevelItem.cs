/*
 * Shows one difficulty tier and handles a click on it. Refresh binds the item to its row,
 * registers RefreshUI for Event_RefreshDifUI and draws it; from then on the event redraws it. A
 * click goes through CheckPlayerWeapon, which either calls Choose or opens the challenge window,
 * in one case with Choose as an argument. Choose stores the tier in GameData and dispatches the
 * event, so that registered items redraw their selection marks.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork.UI;

/// <summary>
/// One tier in the tier list: its name, what it is about, the damage it asks and whether the weapon reaches it, and
/// its lock until the tier below has been won. A click chooses it, or opens the weapon challenge.
/// </summary>
public sealed class DifLevelItem : Component
{
    private const string Pictures = "UI/NanDu/SM_NanDu_";
    private const string Backdrops = "UI/NanDu/SM_NanDu_Q";

    public Action? callback;
    public MagickaDifData data = null!;
    public UIBtnBase selfBtn = null!;
    public SceneObject Select_obj = null!;
    public TextLabel Name_Text = null!,
        Describe_Text = null!,
        Damage_Text = null!;
    public Image Icon = null!,
        BG_icon = null!,
        BGLock_icon = null!;
    public SceneObject Lock_obj = null!;
    public SceneObject UnLock_obj = null!;
    public SceneObject? UnlockAni;
    public SceneObject OK_Obj = null!,
        NO_Obj = null!;
    public Color OK_Color = Color.FromBytes(98, 196, 107);
    public Color NO_Color = Color.FromBytes(240, 72, 62);

    [RuntimeOnly]
    public bool _showUnlock;

    private bool _listening;

    /// <summary>
    /// The tier one above the best win is open: with a best win of 2, tier 3 gives 2 + 1 &lt; 3,
    /// which is false, while tier 4 is locked.
    /// </summary>
    private bool IsLocked => (int)Profile.MaxWinGVEMode + 1 < data.dif;

    public void Refresh(Action? callback, MagickaDifData data, bool showUnlock)
    {
        // Refresh may run again on the same item, so the old registration goes first and RefreshUI
        // isn't registered twice.
        EventCenter.Unregister(ConstKey.Event_RefreshDifUI, RefreshUI);
        EventCenter.Register(ConstKey.Event_RefreshDifUI, RefreshUI);
        _listening = true;
        (this.callback, this.data, _showUnlock) = (callback, data, showUnlock);
        ShowAni();
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (data is null)
            return;
        var locked = IsLocked;
        var met = CoopWeapons.Fighting.GetDamage() >= data.damage;
        OK_Obj.SetActive(!locked && met);
        NO_Obj.SetActive(!locked && !met);
        Damage_Text.Color =
            locked ? Color.White
            : met ? OK_Color
            : NO_Color;
        Lock_obj.SetActive(locked);
        // A locked tier says how it opens in place of what it holds.
        Describe_Text.Owner.SetActive(!locked);
        selfBtn.IsInteractable = !locked;
        UnLock_obj.SetActive(true);
        Select_obj.SetActive(data.dif == GameData.Instance.CurrentSelectGVEMode);
        Name_Text.Text = Text(data.name);
        Describe_Text.Text = Text(data.describe);
        Damage_Text.Text = data.damage.ToString(Util.Culture);
        LoadPic(Icon, Pictures + data.icon);
        LoadPic(BG_icon, Backdrops + data.icon);
        LoadPic(BGLock_icon, Backdrops + data.icon);
    }

    /// <summary>Called as the tier list closes.</summary>
    public void Close()
    {
        var unlocked = data is not null && !IsLocked;
        UnLock_obj.SetActive(unlocked);
        GameDebug.Log("unlock", unlocked);
    }

    public void OnClick() => CheckPlayerWeapon();

    protected override void Created() => selfBtn.AddListener(OnClick);

    protected override void Destroyed()
    {
        // An item destroyed before its first Refresh has nothing to unregister.
        if (_listening)
            EventCenter.Unregister(ConstKey.Event_RefreshDifUI, RefreshUI);
    }

    private void ShowAni()
    {
        if (UnlockAni is null)
            return;
        // Switching off first makes the object go from inactive to active again on a repeated
        // refresh. Only the tier right after the best win is switched on.
        UnlockAni.SetActive(false);
        UnlockAni.SetActive(_showUnlock && data.dif == (int)Profile.MaxWinGVEMode + 1);
    }

    private void CheckPlayerWeapon()
    {
        callback?.Invoke();
        if (CoopWeapons.Fighting.GetDamage() >= data.damage)
        {
            Choose();
            return;
        }
        // The window gets one of three argument lists: Choose, the weapon and the tier if the
        // strongest owned weapon does enough damage; true and the tier if the fighting weapon's
        // max_damage would suffice; otherwise the tier alone. The order matters, as the owned
        // weapon goes before the second case.
        object[] offer =
            CoopWeapons.StrongestOwned is { } best && best.GetDamage() >= data.damage ? [(Action)Choose, best, data]
            : CoopWeapons.Fighting.weaponData.max_damage >= data.damage ? [true, data]
            : [data];
        PopWinCtrl.Instance.PopWinImmediately(WinName.GVEChallengePopUI, offer);
    }

    private void Choose()
    {
        GameData.Instance.CurrentSelectGVEMode = data.dif;
        EventCenter.Dispatch(ConstKey.Event_RefreshDifUI);
    }

    private static void LoadPic(Image image, string path)
    {
        if (Assets.Find<Sprite>(path) is { } sprite)
            image.Sprite = sprite;
    }
}
