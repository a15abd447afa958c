/*
 * Shows one dazzling rune in two modes, chosen in Refresh: a plain view with just a confirm
 * button, or the full view with wearing, level-up and its cost. Show paints either mode and stores
 * the rune in info, which the button handlers act on. A level-up calls Show again with the rune it
 * returns, so the popup stays open on the new level.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A dazzling rune, which levels up by using up red copies of its family; also shown alone from the handbook.</summary>
public sealed class SealDetailDazzlePopWin : PopupView
{
    public SealItem item = null!,
        costItem = null!;
    public UIBtnBase LevelupBtn = null!,
        EquipOrUnequipBtn = null!,
        confirmBtn = null!,
        CancelBtn = null!;
    public SceneObject LevelupBtnObj = null!,
        EquipOrUnequipBtnObj = null!,
        confirmBtnObj = null!,
        Equip = null!,
        UpEquip = null!,
        nextlevel_obj = null!,
        costObj = null!,
        levelUpEffect = null!;
    public TextLabel EquipOrUnequipText = null!,
        nextlevel_des = null!,
        ownCostNum = null!,
        quality = null!;

    public SealInfo? info { get; private set; }

    private static SealSystem Runes => CultivateSystem.Instance.sealSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        LevelupBtn.AddListener(Levelup);
        EquipOrUnequipBtn.AddListener(EquipOrUnequip);
        confirmBtn.AddListener(OnPhysicalBack);
        CancelBtn.AddListener(OnPhysicalBack);
        levelUpEffect.SetActive(false);
    }

    public override void Refresh(object?[] args)
    {
        if (args.ElementAtOrDefault(0) is not SealInfo rune)
            return;
        // The plain view needs exactly two arguments with true as the second; a rune alone, or
        // with false, opens the full view.
        Show(rune, args.Length == 2 && args[1] is true);
    }

    public void Show(SealInfo rune, bool showOnly)
    {
        info = rune;
        quality.Text = Text("Quality8");
        if (showOnly)
        {
            item.Refresh(rune, false, true, true);
            nextlevel_obj.SetActive(false);
            LevelupBtnObj.SetActive(false);
            EquipOrUnequipBtnObj.SetActive(false);
            confirmBtnObj.SetActive(true);
            costObj.SetActive(false);
            return;
        }
        item.Refresh(rune, false, false, false);
        EquipOrUnequipBtnObj.SetActive(true);
        confirmBtnObj.SetActive(false);
        UpEquip.SetActive(rune.Equiped);
        Equip.SetActive(!rune.Equiped);
        EquipOrUnequipText.Text = Text(rune.Equiped ? "Chest16" : "mp7");
        LevelupBtnObj.SetActive(rune.CanUpLevel());
        var next = rune.GetNextLevel();
        // At the top level there is no next rune, so the description and the cost are hidden and
        // the rest of the method, which reads them, is skipped.
        nextlevel_obj.SetActive(next is not null);
        costObj.SetActive(next is not null);
        if (next is null)
            return;
        nextlevel_des.Text = RuneCardLooks.Description(next);
        var material = Runes.GetSealInfo(rune.upgradeConsumption);
        // Owned copies against copies needed: 3 owned of 5 reads "3/5". A material that is not
        // found counts as 0, and its cell is left alone.
        ownCostNum.Text = $"{material?.ownedNum ?? 0}/{rune.levelUpNumber}";
        if (material is not null)
            costItem.Refresh(material, false, true, true);
    }

    public void Levelup()
    {
        if (info is not { } rune)
            return;
        rune.LevelUp(levelled =>
        {
            // Switching on an object that is already on does nothing, so it goes off first to let
            // the effect start again on a second level-up.
            levelUpEffect.SetActive(false);
            levelUpEffect.SetActive(true);
            RuneCardLooks.Replay(levelUpEffect);
            AudioController.Instance.PlayOneShot(AudioName.Diamond_Spend);
            // Also puts the levelled rune into info, so the next press starts from the new level.
            Show(levelled, false);
        });
    }

    public void EquipOrUnequip()
    {
        if (info is not { } rune)
            return;
        // The sound is picked before the calls below, while Equiped still tells whether this press
        // takes the rune off or puts it on.
        AudioController.Instance.PlayOneShot(rune.Equiped ? AudioName.Stone_02 : AudioName.Stone_01);
        if (rune.Equiped)
            Runes.UnEquip(rune, true);
        else
            Runes.Equip(rune, true);
        OnPhysicalBack();
    }

    public override void OnPhysicalBack()
    {
        // All four ways out of this class pass through here, so the effect is off when the popup
        // next opens.
        levelUpEffect.SetActive(false);
        CloseSelf();
    }
}
