namespace FrameWork;

/// <summary>
/// A rune with its count and marks, wherever a rune is drawn: the rune screen's list and slots, the detail pop-ups,
/// the got-runes reveal and the player's card. A layout may leave out any part; the cell skips what it lacks.
/// </summary>
public sealed class SealItem : ScrollViewPool_Item
{
    public SceneObject? Empty_obj,
        ownObj,
        normalSeal,
        dazzleSeal,
        redpoint,
        levelUp_tip;
    public TextLabel? sealTitle,
        sealQualityTitle,
        describe,
        sealLevel,
        sealNumName;
    public List<Image> ownNums = [];
    public Image? bg_img,
        bg_Icon,
        icon;
    public List<SceneObject> dazzleListBg = [];
    public UIBtnBase? btn;

    /// <summary>The slot's own title, shown while it is empty.</summary>
    public string titlename = "";

    public SealInfo? info { get; private set; }

    private static SealSystem Seals => CultivateSystem.Instance.sealSystem;

    protected override void Created() => btn?.AddListener(Click);

    public override void Refresh(object?[] args) =>
        Refresh(args.ElementAtOrDefault(0) as SealInfo, false, false, false);

    /// <param name="get">The rune was just got: its mark says it is new, rather than that it was never tapped.</param>
    /// <param name="hideNum">Without the count.</param>
    /// <param name="showOnly">The rune alone, without its count frame and marks.</param>
    public void Refresh(SealInfo? seal, bool get, bool hideNum, bool showOnly)
    {
        info = seal;
        Empty_obj?.SetActive(false);
        redpoint?.SetActive(false);
        levelUp_tip?.SetActive(false);
        foreach (var frame in dazzleListBg)
            frame.SetActive(false);
        sealNumName?.Owner.SetActive(false);
        if (seal is null)
        {
            DrawEmpty();
            return;
        }
        if (sealTitle is not null)
            sealTitle.Text = Text(seal.name);
        dazzleSeal?.SetActive(seal.IsDazzle);
        normalSeal?.SetActive(!seal.IsDazzle);
        DrawPictures(seal);
        SetColor(seal);
        if (sealLevel is not null)
        {
            sealLevel.Owner.SetActive(seal.level > 0);
            sealLevel.Text = Text("Seal.level", seal.level);
        }
        if (describe is not null)
            describe.Text = RuneCardLooks.Description(seal);
        if (showOnly)
        {
            ownObj?.SetActive(false);
            return;
        }
        levelUp_tip?.SetActive(false);
        if (get)
            CheckNewPoint(seal);
        else
            CheckPoint(seal);
        DrawCount(seal);
        if (hideNum)
            sealNumName?.Owner.SetActive(false);
    }

    public void SetColor(SealInfo seal)
    {
        var colour = Util.GetColor(seal).WithAlpha(RuneCardLooks.QualityAlpha);
        if (bg_img is not null)
            bg_img.Color = colour;
        if (bg_Icon is not null)
            bg_Icon.Color = Util.GetBGColor(seal);
        if (sealQualityTitle is null)
            return;
        if (seal.quality is >= 1 and <= 6)
            sealQualityTitle.Text = Text(Util.GetQualityName(seal.quality));
        // The strip may be faint, but the quality's name is read on the dark card, so it takes the bright grade.
        sealQualityTitle.Color = Util.GetColorNew(seal);
    }

    /// <summary>Marks a rune that was never tapped, unless it can level up, which has a mark of its own.</summary>
    public void CheckPoint(SealInfo seal)
    {
        var tapped = LocalFileMgr.GetString(ConstKey.SealItemRedPoing);
        var isNew = string.IsNullOrEmpty(tapped) || !tapped.Contains(Id(seal));
        var canLevel = seal.CanUpLevel();
        levelUp_tip?.SetActive(canLevel);
        redpoint?.SetActive(isNew && !canLevel);
    }

    /// <summary>Marks a rune the first time a got-list shows it while the player holds at most one copy.</summary>
    public void CheckNewPoint(SealInfo seal)
    {
        var shown = LocalFileMgr.GetString(ConstKey.SealGetItemRedPoint);
        Seals.SetGetSealPref(seal.ID);
        var isNew = string.IsNullOrEmpty(shown) || !shown.Contains(Id(seal));
        redpoint?.SetActive(seal.ownedNum <= 1 && isNew);
    }

    /// <summary>Records the tap and shows the rune's details over the rune screen.</summary>
    public void Click()
    {
        if (info is not { } seal)
            return;
        Seals.SetSealPref(seal.ID);
        Refresh(seal, false, false, false);
        PopWinCtrl.Instance.PushPopWin(
            WinName.SealUI,
            seal.grade == 2 ? WinName.SealDetailDazzlePopWin : WinName.SealDetailPopWin,
            seal
        );
    }

    private void DrawPictures(SealInfo seal)
    {
        if (bg_Icon is not null)
            Util.LoadSprite(bg_Icon, RuneCardLooks.ShapePicture(seal));
        if (icon is not null)
        {
            Util.LoadSprite(icon, RuneCardLooks.Picture(seal));
            icon.Color = RuneCardLooks.IconTint;
        }
        if (dazzleListBg.ElementAtOrDefault((int)seal.shapeType - 1) is { } frame)
        {
            frame.SetActive(true);
            if (frame.Transform.FindDescendant("Image (2)")?.Owner.Get<Image>() is { } picture)
                Util.LoadSprite(picture, RuneCardLooks.Picture(seal));
        }
    }

    private void DrawCount(SealInfo seal)
    {
        if (sealNumName is not null)
            sealNumName.Text =
                seal.nextLevel > 0 ? $"{seal.ownedNum}/{seal.levelUpNumber}" : seal.ownedNum.ToString(Util.Culture);
        for (var pip = 0; pip < ownNums.Count; pip++)
            ownNums[pip].Color = pip < seal.ownedNum ? RuneCardLooks.PipOwned : RuneCardLooks.PipMissing;
        if (ownObj is null || sealNumName is null)
            return;
        ownObj.SetActive(true);
        sealNumName.Owner.SetActive(true);
        if (seal.IsDazzle)
        {
            ownObj.SetActive(false);
            sealNumName.Owner.SetActive(false);
        }
        else if (seal.quality == (int)SealQuality.red && Seals.CheckGetedSeal(seal.nextLevel))
        {
            // A red rune whose dazzling form is had needs no more copies: only the count is left.
            sealNumName.Text = seal.ownedNum.ToString(Util.Culture);
            ownObj.SetActive(false);
        }
    }

    private void DrawEmpty()
    {
        Empty_obj?.SetActive(true);
        if (sealNumName is not null)
            sealNumName.Text = "";
        if (describe is not null)
            describe.Text = "";
        if (sealTitle is not null)
            sealTitle.Text = titlename.Length > 0 ? Text(titlename) : "";
        if (bg_img is not null)
            bg_img.Color = RuneCardLooks.EmptySlot;
        foreach (var pip in ownNums)
            pip.Color = RuneCardLooks.PipMissing;
        sealLevel?.Owner.SetActive(false);
        dazzleSeal?.SetActive(false);
        normalSeal?.SetActive(false);
    }

    private static string Id(SealInfo seal) => seal.ID.ToString(Util.Culture);

    private static string Text(string key, params ReadOnlySpan<object?> args) =>
        LanguageController.Instance.GetContent(key, args);
}
