namespace FrameWork;

/// <summary>What the weekly gift's cell and pop-up share: the offer's picture and its five reward slots.</summary>
public static class GiftOfferPicture
{
    /// <summary>Shows the picture named by the offer, dressed with its rewards, and hides the others.</summary>
    public static void ShowPicture(IEnumerable<SceneObject> pictures, GiftActivityItem offer)
    {
        if (offer.prefab is "0" or "")
            offer.prefab = GiftActivityItem.DefaultPrefab;
        foreach (var picture in pictures)
        {
            var shown = picture.Name == offer.prefab;
            picture.SetActive(shown);
            if (shown)
                picture.Get<GiftRewardIcon>()?.Refresh(offer);
        }
    }

    /// <summary>Slot n of the offer goes to child n - 1; an empty slot stays hidden and keeps its place.</summary>
    public static void ShowRewards(Transform? rewardContent, GiftActivityItem offer)
    {
        if (rewardContent is null)
            return;
        foreach (var child in rewardContent.Children)
            child.Owner.SetActive(false);
        for (var n = 1; n <= GiftActivityItem.Slots && n <= rewardContent.ChildCount; n++)
        {
            var (reward, num) = offer.Slot(n);
            if (reward is not ("0" or ""))
                rewardContent.Children[n - 1].Owner.Get<GiftActivityGoodsItemReward>()?.InitReward(reward, num);
        }
    }

    /// <summary>A discount as a percentage: 0.3 reads "30%".</summary>
    public static string Percent(float discount) => LanguageController.Instance.Percent(discount * 100);

    /// <summary>The seconds to the arena week's end, on the server's clock; 0 once it has passed.</summary>
    public static double SecondsLeft() => Countdown.SecondsTo(Player.player.PVPWeekRankEnd, TimeUtil.GetUtcTimeNow());
}
