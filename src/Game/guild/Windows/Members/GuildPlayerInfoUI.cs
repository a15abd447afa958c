using FrameWork.Data;
using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Another member's card: when last seen, how far in the story, the weapon carried, the arena rank, and the figure.</summary>
public sealed class GuildPlayerInfoUI : TopBarWindow
{
    /// <summary>The story bar's full width; its fill takes a share of it.</summary>
    private const float ChapterBarWidth = 1008;
    private const float ChapterBarHeight = 76;
    private const float ArchScale = 0.75f;
    private const int FirstChapter = 101;

    public Image headImage = null!,
        WeaponImage = null!,
        rank_icon = null!,
        citySlider = null!;
    public TextLabel PlayerName = null!,
        lastTime = null!,
        weaponDamage = null!,
        percentage = null!,
        cup = null!,
        Rank_info = null!,
        chapterNameText = null!,
        chapterProgressText = null!;
    public SceneObject rawImage = null!;
    public RolePartConfig rolePartConfig = null!;
    public UIBtnBase closeBtn = null!;

    [RuntimeOnly]
    public GuildPlayersInfo? guildPlayer;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args.ElementAtOrDefault(0) is not GuildPlayersInfo card)
            return;
        guildPlayer = card;
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        WeaponImage.Owner.SetActive(false);
        PlayerName.ShowWritten(card.name);
        lastTime.Text = GuildSystem.Instance.GetOnlineTime(card.lastLoginTime);
        citySlider.Rect().SizeDelta = new(card.chapterRate * ChapterBarWidth, ChapterBarHeight);
        chapterProgressText.Text = Text("information21", (int)Math.Floor(card.chapterRate * 100));
        chapterNameText.Text = Text(ShownChapter(card.chapter).name);
        RefreshHeadImage();
        RefreshPlayerWeapon();
        RefreshRank();
        Windows.commpont.Set3dCamera(rolePartConfig.playerinfoui);
        UI3DManager.Instance.TryOnEquipment(PVPServer.Instance.CheckNeedDownload() ? 1 : Math.Max(1, card.role));
        UI3DManager.Instance.VisibleUI3DView(true, WinName.MainUI);
        // The figure holds the member's weapon, not the player's; the lobby puts the player's back in its hands when
        // it opens again.
        if (ShownWeapon(card) is { } weapon)
            UI3DManager.Instance.SwitchUI3D(null, weapon, WinName.GuildWindowUI);
    }

    // A member who has reached no chapter yet is in the first; so is one whose chapter is none of the game's, as a
    // lying or older server may send, rather than a missing text's stand-in on the card.
    private static ChapterData ShownChapter(int chapter) =>
        Table<ChapterData>().Where(row => row.ID == chapter)
        ?? Table<ChapterData>().Where(row => row.ID == FirstChapter)
        ?? throw new InvalidDataException($"ChapterData has no first chapter {FirstChapter}.");

    // The card is the server's word: a guild's bots carry no weapon (0), and a lying or older server may name one that
    // none of ours is. Either shows the first weapon, on the plate and in the figure's hands, as a rank or chapter of
    // none of ours shows the first, rather than a plate with nothing in it.
    private static WeaponInfo? ShownWeapon(GuildPlayersInfo card) =>
        Weapons.GetWeapon(card.weapon) ?? Weapons.weaponList.FirstOrDefault();

    public void RefreshHeadImage()
    {
        if (guildPlayer is not null)
            GuildLooks.ShowPortrait(headImage, guildPlayer.icon);
    }

    public void RefreshPlayerWeapon()
    {
        if (guildPlayer is not { } card)
            return;
        weaponDamage.Text = card.weaponDamage.ToString(Util.Culture);
        percentage.Text = LanguageController.Instance.Percent(card.weaponStrenge);
        if (ShownWeapon(card) is not { } weapon)
            return;
        WeaponImage.Transform.LocalScale = Vector3.One * (weapon.type == WeaponType.HandArch ? ArchScale : 1);
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>("UI/Gift/weapon/" + weapon.name) is { } picture)
        {
            WeaponImage.Sprite = picture;
            WeaponImage.Owner.SetActive(true);
        }
    }

    public void RefreshRank()
    {
        if (guildPlayer is not { } card)
            return;
        // The card is the server's word: a name or a picture that none of our ranks has shows as the first rank's.
        if (RankSystem.Instance.AllRank is not [var first, ..] ranks)
            return;
        Rank_info.Text = Text(ranks.Exists(rank => rank.name == card.rankName) ? card.rankName : first.name);
        var icon = ranks.Exists(rank => rank.icon == card.rankIcon) ? card.rankIcon : first.icon;
        GuildLooks.Show(rank_icon, GuildLooks.PortraitFolder + icon);
        cup.Text = card.cup.ToString(Util.Culture);
    }

    public override void OnRefocus()
    {
        base.OnRefocus();
        UI3DManager.Instance.VisibleUI3DView(true, WinName.GuildPlayerInfoUI);
    }
}
