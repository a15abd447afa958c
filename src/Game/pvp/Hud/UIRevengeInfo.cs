/*
 * Shows who killed the player in an arena battle, driven by two separate events.
 * Event_PVP_OnPlayerDie brings the killer, whom Show writes onto the card, while the role's
 * OnIsDeadChanged only switches the card on at death and off at revival. Refresh subscribes
 * outside PVE and OnCloseComplete unsubscribes, both through Listen. The killer is remembered in
 * between, so that a change of language can write the card again.
 */
using PVPTalent;

namespace FrameWork;

/// <summary>While the player is dead, the card of the rival who killed him: weapon, health, defence, skill, runes and talent.</summary>
public sealed class UIRevengeInfo : UIViewPartBase
{
    public SceneObject content = null!;
    public TextLabel roleNameText = null!,
        weaponNameText = null!,
        chapterText = null!,
        weaponDamage = null!,
        hpText = null!,
        defenceText = null!,
        suitLevel = null!;
    public Image? iconImage,
        weaponImage,
        skillImage;
    public TextLabel? skillName,
        talentLevelText;
    public SceneObject? talentObj;
    public List<BattleSealItem> sealItems = [];

    private static Role? PlayerRole => Player.player.role;

    // The rival on the card, whose words are written again when the language changes under it.
    private IRole? shownKiller;

    protected override void Created()
    {
        base.Created();
        content.SetActive(true);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Also forgets the killer of the last match, so a language change before the first death
        // writes nothing.
        Listen(false);
        if (BattleController.Instance.CurrentBattleType != BattleType.PVE)
            Listen(true);
        // The card waits hidden for the next change of the player's death state.
        content.SetActive(false);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Listen(false);
    }

    private void Listen(bool on)
    {
        HudEvents.Set<IRole, HitMaterial, IArrow>(on, ConstKey.Event_PVP_OnPlayerDie, OnPlayerDie);
        var texts = LanguageController.Instance;
        texts.onLanguageChanged -= OnLanguageChanged;
        if (on)
            texts.onLanguageChanged += OnLanguageChanged;
        else
            shownKiller = null;
        // Only the death state needs a role; the steps above must run without one too, so this
        // test stands after them.
        if (PlayerRole is not { } role)
            return;
        role.OnIsDeadChanged -= OnIsDeadChanged;
        if (on)
            role.OnIsDeadChanged += OnIsDeadChanged;
    }

    /// <summary>
    /// Writes no content, so it does not matter whether this or OnPlayerDie is called first.
    /// </summary>
    private void OnIsDeadChanged(bool dead) => content.SetActive(dead);

    /// <summary>
    /// Show never switches the card on, so this is harmless while the player is alive and the card
    /// hidden.
    /// </summary>
    private void OnLanguageChanged(string language)
    {
        if (shownKiller is { } killer)
            Show(killer);
    }

    private void OnPlayerDie(IRole? killer, HitMaterial material, IArrow? arrow)
    {
        if (killer is not null)
            Show(killer);
    }

    private void Show(IRole killer)
    {
        if (killer.battleRoleInfo is not PVPBattleRoleInfo stats)
            return;
        // Set after the test above, so only a killer with arena stats, whose card can be written,
        // is remembered.
        shownKiller = killer;
        var texts = LanguageController.Instance;
        roleNameText.ShowWritten(stats.name);
        iconImage?.Sprite = stats.icon;
        weaponDamage.Text = Whole(stats.GetStaticDamange());
        if (stats.weaponInfo is { } weapon)
        {
            Load(weaponImage, "UI/Gift/weapon/" + weapon.name);
            // The translated text holds a {0} for the chapter: a text such as "Chapter {0}" with
            // showchapter "3" would read "Chapter 3".
            chapterText.Text = texts
                .GetContent("Equip020")
                .Replace("{0}", weapon.showchapter, StringComparison.Ordinal);
            weaponNameText.Text = texts.GetContent(weapon.name);
        }
        hpText.Text = Whole(stats.GetMaxHp());
        defenceText.Text = Whole(stats.GetStaticDefense());
        suitLevel.Text = stats.GetSuitLevel().ToString(Util.Culture);
        if (killer.GetElement<PVPSkillElementBase>() is { } skill)
        {
            Load(skillImage, "UI/EquipmentSKill/" + skill.info.icon1);
            skillName?.Text = texts.GetContent(skill.info.name);
        }
        ShowSeals(stats);
        // Whether the talent part is shown depends on this dictionary, the level on the killer's
        // element; listed without an element, the killer shows level 0.
        var talented = PVPTalentSystem.Instance.pvpTalentRoleDic.ContainsKey(stats.rote);
        talentObj?.SetActive(talented);
        if (talented)
            talentLevelText?.Text = (killer.GetElement<PVPTalentElement>()?.talentLevel ?? 0).ToString(Util.Culture);
    }

    /// <summary>One card a shape, each showing the first rune of that shape that the killer wears.</summary>
    private void ShowSeals(PVPBattleRoleInfo stats)
    {
        // GetValues sorts by the enum's numeric value, so the order of sealItems decides which
        // shape each card stands for. The loop ends with the shorter of the two: four cards and
        // six shapes leave the last two shapes out.
        var shapes = Enum.GetValues<ShapeType>();
        for (var i = 0; i < sealItems.Count && i < shapes.Length; i++)
            sealItems[i].Refresh(stats.equipedSeal.Find(seal => seal.shapeType == shapes[i]));
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 gives "12" and 13.5 gives "14".
    /// </summary>
    private static string Whole(float value) =>
        ((int)MathF.Round(value, MidpointRounding.ToEven)).ToString(Util.Culture);

    private static void Load(Image? image, string path)
    {
        if (image is null)
            return;
        var sprite = LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(path);
        if (sprite is not null)
            image.Sprite = sprite;
        // A picture that is not found hides its object instead of leaving the previous one in
        // view; the next one found shows it again.
        image.Owner.SetActive(sprite is not null);
    }
}
