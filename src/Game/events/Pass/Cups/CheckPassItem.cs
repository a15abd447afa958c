/*
 * Fills one row of the cup track from a Rate and wires its buttons. Refresh is the entry point: it
 * stores the level and the parent window in fields, picks the pass row or the ordinary row by the
 * sign of the level's cups, and then calls the helpers, which read those fields and the player's
 * Profile. Both reward cells share RefreshReward, fed by a RewardCell that gathers the controls of
 * one side. Rows can be refreshed repeatedly, as each claim does, so the helpers reset what an
 * earlier level or state left behind.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One level of the arena's cup track: its rank and cups, how far along it the player is, its free reward and the arena
/// pass's reward with their claims, and what the level unlocks. The row of negative cups offers the pass itself.
/// </summary>
public sealed partial class CheckPassItem : Component
{
    /// <summary>
    /// The two last-row limits agree: 275 * 0.68 = 187, so a best-cups bar that would fill an
    /// ordinary row just reaches the last row's cap.
    /// </summary>
    private const float LastRowShare = 0.68f,
        LastRowMaxWidth = 187,
        MaxLineWidth = 275,
        MaxLineHeight = 16,
        FirstMaxLineHeight = 10,
        PromotionStep = 50,
        LineEndRoom = 60;
    /// <summary>
    /// Greyed is a suffix, added to a chest's icon path once its reward is claimed; the others are
    /// path prefixes.
    /// </summary>
    private const string ChestIcons = "UI/ChestIcon/",
        GiftIcons = "UI/Gift/",
        RankIcons = "UI/Jibie/",
        WeaponIcons = "UI/Gift/weapon/",
        Greyed = "_Hui";

    public Image Line = null!,
        MaxLine = null!;
    public SceneObject normalCheckPass = null!,
        firstCheckPass = null!;
    public Image firstLine = null!,
        firstMaxLine = null!;
    public SceneObject bg = null!;
    public UIBtnBase VIPTxzTip = null!,
        RankDetail_btn = null!,
        BasalReward_btn = null!,
        ExtraReward_btn = null!;
    public SceneObject BaselReward_Received = null!,
        ExtraReward_Received = null!,
        BasalReward_obj = null!,
        ExtraReward_obj = null!;
    public Image BaselReward_img = null!,
        ExtraReward_img = null!;
    public TextLabel BaselReward_text = null!,
        ExtraReward_text = null!;
    public SceneObject BasalTiShi = null!,
        ExtraTiShi = null!;
    public Image BaselReward_Diamond_icon = null!,
        BaselReward_PvpGold_icon = null!,
        ExtraReward_PvpGold_icon = null!,
        ExtraReward_Diamond_icon = null!,
        ExtraReward_Gold_icon = null!,
        BaselReward_Gold_icon = null!;
    public List<Image> Bo3 = [],
        Bo5 = [];
    public Image noneBoN = null!;
    public SceneObject JinjiTexiao = null!;
    public TextLabel title = null!,
        littleRank = null!;
    public Image rankIcon = null!;
    public TextLabel rankScore = null!;
    public AddReawardItem CurrentRank_obj = null!,
        CurrentRank_promotion_obj = null!,
        FirstRank_obj = null!,
        FirstRank_promotion_obj = null!;
    public Color _disableColor = Color.FromBytes(123, 123, 123, 255),
        _getedColor = Color.FromBytes(89, 89, 89, 121),
        _failColor = Color.FromBytes(202, 49, 49, 255),
        _successColor = Color.FromBytes(125, 202, 49, 255);
    public int index;
    /// <summary>
    /// Set by RefreshRank to the filled length of Line, plus PromotionStep when the player stands
    /// on the next level's cups, plus LineEndRoom.
    /// </summary>
    public float lineLength;

    [RuntimeOnly]
    public PVPLevelRewardUI? parent;
    public Image specialIcon = null!;
    public TextLabel specialText = null!;
    public SceneObject specialUI = null!;

    /// <summary>
    /// Null until the first Refresh; the helpers and the claim methods use it without a check, so
    /// none of them may run before that.
    /// </summary>
    [RuntimeOnly]
    public Rate? info;
    public bool max_go;
    public SceneObject baseBG = null!,
        extraBG = null!;

    private static CheckPassSystem Cups => CheckPassSystem.Instance;

    protected override void Created()
    {
        // Listeners are added here and not in Refresh, which runs again after each claim and would
        // add them a second time.
        VIPTxzTip.AddListener(PopTXZwin);
        BasalReward_btn.AddListener(GetNormalReward);
        ExtraReward_btn.AddListener(GetExtraReward);
        RankDetail_btn.AddListener(OnClickRankDetailInfo);
    }

    public void Refresh(Rate rate, int index, PVPLevelRewardUI parent, bool ismax, bool playTween)
    {
        // These fields come first because the helpers below take the level, the parent and the
        // last-row flag from them.
        this.index = index;
        this.parent = parent;
        info = rate;
        max_go = ismax;
        bg.SetActive(
            rate.rank != -1
                && (CheckPassSystem.Amount(rate.basalNum) != 0 || CheckPassSystem.Amount(rate.extraNum) != 0)
        );
        // Negative cups mark the row that offers the pass; its button works only while the player
        // lacks it.
        if (rate.cup < 0)
        {
            firstCheckPass.SetActive(true);
            normalCheckPass.SetActive(false);
            VIPTxzTip.IsInteractable = !Profile.CheckHavePVPPremium();
            RefreshSpecialLine();
        }
        else
        {
            // Switched back on here because an earlier refresh with a rankless level may have left
            // it off.
            RankDetail_btn.IsInteractable = true;
            firstCheckPass.SetActive(false);
            normalCheckPass.SetActive(true);
            RefreshBoN(rate, playTween);
            if (rate.rank < 0)
            {
                RankDetail_btn.IsInteractable = false;
                RefreshUnlock();
            }
            else
            {
                // Both holders must be shown before the rewards are filled in: RefreshReward hides
                // a holder whose amount is zero but does not show one again.
                BasalReward_obj.SetActive(true);
                ExtraReward_obj.SetActive(true);
                RefrashNormalReward();
                RefrashSpecialReward();
            }
            RefreshRank();
            RefreshTitleAndIcon();
        }
        RefreshRelieve();
    }

    /// <summary>The dots of the rank's promotion series: won, lost and still to play.</summary>
    public void RefreshBoN(Rate rate, bool playTween)
    {
        foreach (var dot in Bo5)
            dot.Owner.SetActive(false);
        foreach (var dot in Bo3)
            dot.Owner.SetActive(false);
        noneBoN.Owner.SetActive(false);
        var rank = RankSystem.Instance.GetRankInfo(rate.rank);
        // A level with no rank found, or a rank without a series, gets the single dot. It is
        // coloured by the best cups, not the present ones, so it stays lit when the player drops
        // back below the level.
        if (rank is null || rank.mode == PromotionType.none)
        {
            noneBoN.Owner.SetActive(true);
            noneBoN.Color = Profile.currentRankMaxcup < rate.cup ? _disableColor : _successColor;
            return;
        }
        // Every mode left other than bo5 uses the three dots.
        var (dots, count) = rank.mode == PromotionType.bo5 ? (Bo5, 5) : (Bo3, 3);
        var inSeries = RankSystem.Instance.CheckisPromotion();
        // Single results are drawn for just the rank whose cups the player stands on while in a
        // series; other ranks colour their dots as a whole.
        if (inSeries && rank.cup == Profile.cup)
        {
            // The empty text is handled apart because Split would return one empty entry, which
            // would parse as 0 and paint a loss. In a series of three, "1_0" gives a won dot, a
            // lost dot and a grey one.
            var results = Profile.RankPromotion == "" ? [] : Profile.RankPromotion.Split('_');
            for (var i = 0; i < dots.Count && i < count; i++)
            {
                var dot = dots[i];
                // Animates one dot, found from PromotionCount: in a series of five with a count of
                // 3, 5 - 3 = 2 picks the second dot, at i = 1.
                if (playTween && count - Profile.PromotionCount == i + 1)
                    foreach (var tween in dot.Owner.GetAll<TweenPlayer>())
                        tween.Restart();
                if (i >= results.Length)
                {
                    dot.Owner.SetActive(true);
                    dot.Color = _disableColor;
                    continue;
                }
                // An unreadable entry counts as 0, a loss, while a number other than 0 or 1 leaves
                // its dot hidden.
                var result = int.TryParse(results[i], out var value) ? value : 0;
                if (result is not (0 or 1))
                    continue;
                dot.Owner.SetActive(true);
                dot.Color = result == 1 ? _successColor : _failColor;
            }
        }
        else
            for (var i = 0; i < dots.Count && i < count; i++)
            {
                dots[i].Owner.SetActive(true);
                // Outside the series all the dots share one colour: grey below the rank's cups,
                // green from them upwards.
                dots[i].Color = Profile.cup < rank.cup ? _disableColor : _successColor;
            }
        JinjiTexiao.SetActive(Profile.cup == rate.cup && inSeries);
    }

    /// <summary>
    /// The free side lights up as soon as the level is reached. A level with no stored record
    /// compares as not claimed.
    /// </summary>
    public void RefrashNormalReward() =>
        RefreshReward(
            new(
                info!.basalReward,
                info.basalNum,
                info.baseIcon,
                BasalReward_obj,
                BasalReward_btn,
                BaselReward_Received,
                BaselReward_img,
                BaselReward_text,
                BaselReward_Diamond_icon,
                BaselReward_PvpGold_icon,
                BaselReward_Gold_icon,
                baseBG,
                BasalTiShi
            ),
            Cups.GetSqlDB(info.ID)?.basalReward == true,
            CheckPassSystem.IsReached(info),
            greysClaimedChest: true
        );

    /// <summary>
    /// Lighting up also needs the pass, but the button stays pressable without it, so that
    /// GetExtraReward can offer the pass.
    /// </summary>
    public void RefrashSpecialReward() =>
        RefreshReward(
            new(
                info!.extraReward,
                info.extraNum,
                info.extraIcon,
                ExtraReward_obj,
                ExtraReward_btn,
                ExtraReward_Received,
                ExtraReward_img,
                ExtraReward_text,
                ExtraReward_Diamond_icon,
                ExtraReward_PvpGold_icon,
                ExtraReward_Gold_icon,
                extraBG,
                ExtraTiShi
            ),
            Cups.GetSqlDB(info.ID)?.extraReward == true,
            CheckPassSystem.IsReached(info) && Profile.HaveCheckPass,
            greysClaimedChest: false
        );

    public void RefreshUnlock()
    {
        BasalReward_obj.SetActive(false);
        ExtraReward_obj.SetActive(false);
    }

    public void OnLoadPic(Sprite? sprite, object?[] args) => Util.OnLoadPic(sprite, args);

    private void Load(Image image, string path) => CampaignView.LoadSprite(path, sprite => OnLoadPic(sprite, [image]));

    /// <summary>
    /// Gathers one side's reward data and controls so that RefreshReward can treat the free and the
    /// pass side alike.
    /// </summary>
    private sealed record RewardCell(
        string Kind,
        string Num,
        string Icon,
        SceneObject Holder,
        UIBtnBase Button,
        SceneObject Received,
        Image Picture,
        TextLabel Text,
        Image Diamond,
        Image PvpGold,
        Image Gold,
        SceneObject Back,
        SceneObject Hint
    );

    private void RefreshReward(RewardCell cell, bool claimed, bool lit, bool greysClaimedChest)
    {
        // Hides the holder but does not return, so the controls inside are still brought up to
        // date.
        if (CheckPassSystem.Amount(cell.Num) == 0)
            cell.Holder.SetActive(false);
        Image[] icons = [cell.Diamond, cell.PvpGold, cell.Gold];
        foreach (var icon in icons)
            icon.Owner.SetActive(false);
        var tint = claimed ? _disableColor : Color.White;
        cell.Back.SetActive(!claimed && lit);
        cell.Hint.SetActive(!claimed && lit);
        // Depends on the claim alone: a press on a level not yet reached must still get through
        // for Take to say how many cups it needs.
        cell.Button.IsInteractable = !claimed;
        cell.Received.SetActive(claimed);
        cell.Text.Color = tint;
        foreach (var icon in icons)
            icon.Color = tint;
        // Clears the tint and picture of the previous refresh, since kinds without an icon of
        // their own would otherwise keep the old one.
        cell.Picture.Color = Color.White;
        cell.Picture.Sprite = null;
        // Both "0" and empty text mean that the level names no icon.
        if (cell.Icon != "0" && cell.Icon != "")
            Load(cell.Picture, GiftIcons + cell.Icon);
        switch (CheckPassSystem.KindOf(cell.Kind))
        {
            case CheakPassRewardType.diamond:
                cell.Diamond.Owner.SetActive(true);
                cell.Text.Text = cell.Num;
                break;
            case CheakPassRewardType.pvpGold:
                cell.PvpGold.Owner.SetActive(true);
                cell.Text.Text = cell.Num;
                break;
            case CheakPassRewardType.gold:
                cell.Gold.Owner.SetActive(true);
                // Gold is shown after scaling by GetGoldNum, whereas diamonds and pvpGold show the
                // level's text as it stands.
                cell.Text.Text = GetGoldNum(cell.Num).ToString(Util.Culture);
                break;
            case CheakPassRewardType.chest:
                ShowChest(cell, claimed, greysClaimedChest);
                break;
            case CheakPassRewardType.headFrame:
                cell.Text.Text = Text("information18");
                break;
            case CheakPassRewardType.weapon:
                ShowWeapon(cell);
                break;
        }
    }

    private void ShowChest(RewardCell cell, bool claimed, bool greysClaimed)
    {
        var id = (int)CheckPassSystem.Amount(cell.Num);
        // An unknown chest leaves the cell with whatever icon the level itself named, and with its
        // text unchanged.
        if (Table<ChestData>().Where(row => row.ID == id) is not { } chest)
            return;
        // Loads into the same image as the level's own icon above, with the greyed variant once
        // claimed.
        Load(cell.Picture, ChestIcons + chest.icon + (claimed ? Greyed : ""));
        // The free side darkens a claimed chest on top of its greyed icon, while the pass side
        // shows that icon untinted; an unclaimed chest takes the colour of its grade.
        cell.Picture.Color = claimed ? (greysClaimed ? _disableColor : Color.White) : Util.GetSilkColor(chest);
        cell.Text.Text = Text(chest.name);
    }

    // The weapon that a level gives, pictured and named, so that the player sees what the level holds.
    private static void ShowWeapon(RewardCell cell)
    {
        // The amount text holds a weapon's ID here, not a count; text that is no number, or an ID
        // with no weapon, leaves the cell as it is.
        if (!int.TryParse(cell.Num, out var id) || Weapons.GetWeapon(id) is not { } weapon)
            return;
        CampaignView.LoadSprite(WeaponIcons + weapon.name, cell.Picture);
        cell.Text.Text = Text(weapon.name);
    }

    /// <summary>The gold a level's text gives: the number doubles with each chapter opened.</summary>
    public static long GetGoldNum(string text) => Util.GetGoldNum(CheckPassSystem.Amount(text));
}
