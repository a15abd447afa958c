using FrameWork;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

public class GiftOfferTests
{
    [Fact]
    public void An_offer_lists_its_filled_slots_in_order_by_name_or_number() =>
        Scenario.Run(game =>
        {
            var offer = new GiftActivityItem
            {
                reward1 = "Diamond",
                num1 = "300",
                reward2 = "0",
                num2 = "7",
                reward3 = "5",
                num3 = "2000",
                reward4 = "gold",
                num4 = "9",
            };

            Assert.Equal(
                [
                    (CheakPassRewardType.diamond, "300"),
                    (CheakPassRewardType.gold, "2000"),
                    (CheakPassRewardType.gold, "9"),
                ],
                offer.GetRewardInfo()
            );
            Assert.Equal("2000", offer.GetRewardByType(CheakPassRewardType.gold));
            Assert.Equal("", offer.GetRewardByType(CheakPassRewardType.weapon));
            Assert.Equal(GiftActivityItem.DefaultPrefab, offer.Picture);
        });

    [Fact]
    public void The_general_talent_shows_in_the_first_talent_picture_alone() =>
        Scenario.Run(game =>
        {
            var root = new SceneObject("picture");
            var icon = root.Add<GiftRewardIcon>();
            icon.talentImage = new SceneObject("talent", root.Transform).Add<Image>();
            icon.talentImage1 = new SceneObject("talent1", root.Transform).Add<Image>();

            icon.Refresh(
                new GiftActivityItem
                {
                    reward1 = "talent",
                    num1 = "0",
                    reward2 = "chest",
                    num2 = "0",
                }
            );
            Assert.Null(icon.talentImage.Sprite);

            icon.Refresh(new GiftActivityItem { reward1 = "talent", num1 = "0_2_5" });
            Assert.NotNull(icon.talentImage.Sprite);
            Assert.Null(icon.talentImage1.Sprite);
        });
}
