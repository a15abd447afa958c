using FrameWork.PVP;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Which unlocked maps the next matches may be drawn from and, once camps are unlocked, whether a match is fought
/// alone or in camps. Arguments: the unlocked single maps.
/// </summary>
public sealed class SelectMapPopWin : UIViewBase
{
    // A chosen map is framed in amber, as the kit marks a chosen card; a chosen mode's plate takes a tint of it,
    // under which its white name still reads. Red would say danger.
    public static readonly Color Chosen = Color.FromRgb(0xFFB020);
    public static readonly Color NotChosen = Color.FromRgb(0x33455A);
    private static readonly Color ModeChosen = Chosen with { A = 0.3f };

    public SceneObject item = null!,
        content = null!,
        MutipleMode = null!;
    public Toggle single = null!,
        multiple = null!;
    public Image SingleImage = null!,
        MultipleImage = null!;

    private GameObjectPool? itempool;

    public override void OnChildStart()
    {
        base.OnChildStart();
        item.SetActive(false);
        itempool = new GameObjectPool(item, content.Transform);
        single.ValueChanged += SetMode;
        multiple.ValueChanged += SetMode;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        itempool!.RemoveAll();
        var maps = args is [List<PVPLevel> offered, ..] ? offered : [];
        SetMaps(maps);
        GameDebug.Log("unlockPVPMutipleMode" + Profile.unlockPVPMutipleMode);
        MutipleMode.SetActive(Profile.unlockPVPMutipleMode);
        if (!Profile.unlockPVPMutipleMode)
            Preferences.SetInt(ConstKey.PVPModeSelect, 0);
        var camp = Preferences.GetInt(ConstKey.PVPModeSelect) != 0;
        single.IsOn = !camp;
        multiple.IsOn = camp;
        ShowMode();
        foreach (var map in maps)
            itempool.Spawn().Get<SelectMapItem>()?.Refresh(map);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.SelectMapPopWin);

    /// <summary>With nothing chosen yet, every map offered becomes chosen.</summary>
    public static void SetMaps(List<PVPLevel> maps)
    {
        var chosen = Preferences.GetString(ConstKey.PVPMapLevelSelect);
        if (chosen == "")
            foreach (var map in maps)
                chosen = MapChoice.Add(chosen, map.ID);
        Preferences.SetString(ConstKey.PVPMapLevelSelect, chosen);
    }

    private void SetMode(bool on)
    {
        GameDebug.Log("SetMode " + on);
        if (on)
            AudioController.Instance.Play(AudioName.UI_Button, AudioType.Effect, false);
        if (single.IsOn)
            Preferences.SetInt(ConstKey.PVPModeSelect, 0);
        else if (multiple.IsOn)
            Preferences.SetInt(ConstKey.PVPModeSelect, 1);
        ShowMode();
        EventCenter.Dispatch(ConstKey.Event_SetPVPMode);
    }

    private void ShowMode()
    {
        SingleImage.Color = single.IsOn ? ModeChosen : NotChosen;
        MultipleImage.Color = !single.IsOn && multiple.IsOn ? ModeChosen : NotChosen;
    }
}
