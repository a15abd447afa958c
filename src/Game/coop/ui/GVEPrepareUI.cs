using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The window over the opening of a defence: the squad with its weapons, damage and spell cards, or the monsters
/// to expect, and then the count-down to the fight. The battle's start steps drive it; the back key does nothing.
/// </summary>
public sealed class GVEPrepareUI : UIViewBase
{
    private const float PulseTime = 0.3f;
    private const float PulseScale = 2;

    public UIBtnBase playerBtn = null!,
        MonsterBtn = null!;
    public SceneObject playerBtnLight = null!,
        monsterBtnLight = null!;
    public SceneObject playerContent = null!,
        monsterContent = null!;
    public Transform monsterParent = null!;
    public SceneObject targetContent = null!,
        TimerContent = null!,
        settingContent = null!;
    public TextLabel remainTime = null!;
    public GVETargetItem? targetItems;
    public UIAnimationBase? tipAnimation,
        contentAnimation;
    public SceneObject aiObj = null!;
    public Curve animationCurve = Curve.Linear(new Vector2(0, 0), new Vector2(1, 1));

    [RuntimeOnly]
    public Timer? timer;

    [RuntimeOnly]
    public int lastValue = -1;

    private readonly List<SceneObject> _monsters = [];

    public override void OnChildStart()
    {
        base.OnChildStart();
        playerBtn.AddListener(OnClickPlyerBtn);
        MonsterBtn.AddListener(OnClickMonsterBtn);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        OnClickPlyerBtn();
        InitPlayerContent();
        InitAICount();
    }

    public override void OnPhysicalBack() { }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (timer is not null)
            timer.OnUpdate -= OnUpdate;
    }

    public void SetToSetting()
    {
        settingContent.SetActive(true);
        targetContent.SetActive(false);
        TimerContent.SetActive(false);
    }

    public void SetToTimer(Timer timer)
    {
        settingContent.SetActive(false);
        targetContent.SetActive(true);
        TimerContent.SetActive(true);
        if (this.timer is not null)
            this.timer.OnUpdate -= OnUpdate;
        this.timer = timer;
        lastValue = -1;
        timer.OnUpdate += OnUpdate;
        tipAnimation?.PlayOpenAnimation();
        contentAnimation?.PlayOpenAnimation();
        OnUpdate();
    }

    public void OnClickPlyerBtn() => Select(player: true);

    public void OnClickMonsterBtn() => Select(player: false);

    /// <summary>The player first, then the two team-mates in the order they were matched.</summary>
    public void InitPlayerContent()
    {
        var cells = playerContent.GetAllInChildren<GVETargetItem>(includeInactive: true);
        if (cells.Count > 0)
            cells[0].Init();
        var mates = GVEMatchSystem.Instance.gveMatchInfos;
        for (var i = 1; i < cells.Count; i++)
        {
            cells[i].Owner.SetActive(i - 1 < mates.Count);
            if (i - 1 < mates.Count)
                cells[i].Init(mates[i - 1]);
        }
    }

    /// <summary>One cell for each kind of monster that the level sends.</summary>
    public void InitAICount()
    {
        foreach (var cell in _monsters)
            cell.Destroy();
        _monsters.Clear();
        if (BattleGVEController.Mode.gveLevel?.gveLevelInfo is not { } level)
            return;
        foreach (var id in level.GVEAIIDList)
        {
            var cell = aiObj.Instantiate(monsterParent);
            cell.SetActive(true);
            cell.Get<GVEMonsterItem>()?.Init(id);
            _monsters.Add(cell);
        }
    }

    private void Select(bool player)
    {
        // Both tabs keep the kit's quieter button; the amber line under one says which page is up.
        playerBtnLight.SetActive(player);
        monsterBtnLight.SetActive(!player);
        playerContent.SetActive(player);
        monsterContent.SetActive(!player);
    }

    private void OnUpdate()
    {
        if (timer is null)
            return;
        var shown = (int)MathF.Ceiling(timer.remainTime);
        if (shown == lastValue)
            return;
        remainTime.Text = shown.ToString(Util.Culture);
        lastValue = shown;
        var rect = remainTime.Owner.Transform;
        rect.KillTweens();
        rect.LocalScale = Vector3.One;
        rect.TweenScale(PulseScale, PulseTime).WithEase(animationCurve);
    }
}

/// <summary>One member of the squad on the prepare window: head, name, weapon, damage and cards.</summary>
public sealed class GVETargetItem : Component
{
    private const string CardIcons = "UI/MoNeng/";

    public Image iconImage = null!;
    public TextLabel nameText = null!;
    public Image weaponImage = null!;
    public TextLabel weaponDamage = null!;
    public Transform magicka = null!;

    /// <summary>The player, with the weapon in hand and the cards in their slots.</summary>
    public void Init()
    {
        LoadSprite(iconImage, "UI/jibie/" + Profile.HeadImage);
        nameText.Text = Text("PVPbattle05");
        var weapon = Weapons.currentWeapon;
        LoadSprite(weaponImage, "UI/Gift/weapon/" + weapon.name);
        // As the arsenal's damage bar writes it, which cutting off the fraction would put one below.
        weaponDamage.Text = Text("stat.damage", weapon.GetDamage());
        var slots = CultivateSystem.Instance.magickaSystem.EquipedDir;
        var count = magicka.ChildCount;
        for (var i = 0; i < count; i++)
            ShowCard(magicka.Children[i], slots.GetValueOrDefault(MagickaEquipEnum.First + i));
    }

    /// <summary>A matched team-mate.</summary>
    public void Init(GVEMatchDefenderInfo data)
    {
        if (data.icon is { } head)
            iconImage.Sprite = head;
        nameText.ShowWritten(data.name);
        LoadSprite(weaponImage, "UI/Gift/weapon/" + data.weaponInfo.name);
        weaponDamage.Text = data.damage.ToString(Util.Culture);
        for (var i = 0; i < magicka.ChildCount; i++)
            ShowCard(magicka.Children[i], i < data.playerMagickas.Count ? data.playerMagickas[i] : null);
    }

    /// <summary>A card in its slot, or the empty slot.</summary>
    public static void ShowCard(Transform slot, PlayerMagicka? card)
    {
        slot.Find("empty")?.Owner.SetActive(card is null);
        var frame = slot.Find("Imagebj");
        frame?.Owner.SetActive(card is not null);
        if (card is null || frame is null)
            return;
        if (frame.Find("Image (1)")?.Owner.Get<Image>() is { } icon)
            LoadSprite(icon, CardIcons + card.info.icon);
        if (frame.Owner.Get<Image>() is { } plate)
            plate.Color = card.TimeLimit ? MagickaCell.TimeLimitedColour : MagickaCell.PermanentColour;
    }

    private static void LoadSprite(Image image, string path)
    {
        if (Assets.Find<Sprite>(path) is { } sprite)
            image.Sprite = sprite;
    }
}

/// <summary>One kind of monster on the prepare window, with the souls that a kill of it is worth.</summary>
public sealed class GVEMonsterItem : Component
{
    public Image aiImage = null!;
    public TextLabel soulNum = null!;

    public void Init(int aiID)
    {
        if (DataMgr.Instance.GetSqlService<MagickaMonsterData>().Where(row => row.ID == aiID) is not { } row)
            return;
        soulNum.Text = row.soul.ToString(Util.Culture);
        if (row.monsterIcon.Length > 0 && Assets.Find<Sprite>("UI/MoNeng/" + row.monsterIcon) is { } picture)
            aiImage.Sprite = picture;
    }
}
