using System.Globalization;
using FrameWork;
using FrameWork.Commercialization;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Shop;

/// <summary>
/// A badge says what the cell beside it sells for: a cut off a price, a share of an amount given free, or the share of
/// its worth that a pack asks, and buying it pays what the amounts say.
/// </summary>
public sealed class OfferBadgeTests
{
    private static Player Profile => Player.player;

    private static long Number(TextLabel? label) =>
        long.Parse(label!.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    // A cut lowers a price; a raised amount at the same price is the share of it that comes free.
    [Theory]
    [InlineData("English", 0.5f, "50% OFF")]
    [InlineData("English", 0.7f, "30% OFF")]
    [InlineData("English", 1.5f, "33% FREE")]
    [InlineData("English", 1.3f, "23% FREE")]
    [InlineData("Turkish", 1.6f, "%37 BEDAVA")]
    [InlineData("Germany", 0.8f, "20 % RABATT")]
    public void The_specials_badge_names_a_cut_or_a_free_share(string language, float factor, string badge) =>
        Scenario.RunBare(_ =>
        {
            LanguageController.Instance.ChangeLanguage(language);
            Assert.Equal(badge, SpecialGoodsItem.DiscountLabel(factor));
        });

    // A currency pack on the day's specials: the amount raised beside the plain one struck out, a badge naming the
    // share of the raised amount that is free, and a purchase that pays the raised amount.
    [Theory]
    [InlineData(200002, 1.3f, 715, 550)]
    [InlineData(200008, 1.5f, 1800, 1200)]
    [InlineData(100002, 1.6f, 17600, 11000)]
    public void A_currency_pack_on_special_says_and_pays_its_raised_amount(
        int pack,
        float factor,
        long raised,
        long plain
    ) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var offer = PurchaseSystem.Instance.GetPurchaseItems(pack)!;
            (offer.SpecialType, offer.SpecialDisCount, offer.SoldOut) = (SpecialType.Gift, factor, false);
            var specials = SpeacialSystem.Instance;
            specials.itemDataArray.Clear();
            specials.itemDataArray.Add(offer);
            game.Open(WinName.GiftBagUI, NewGiftType.Special);
            game.StepSeconds(1);
            var cell = (SpecialGoodsItem)game.WaitFor<GiftBagUI>().Section<SpecialContent>()!.goodsItemObjArray[0];

            Assert.Equal(raised, Number(cell.countText));
            Assert.True(cell.oldCountText!.Owner.ActiveSelf);
            Assert.Equal(plain, Number(cell.oldCountText));
            var free = (int)((raised - plain) * 100 / raised);
            Assert.Equal($"{free}% FREE", cell.discountText!.Text);

            var wallet = pack / 100000 == 1 ? Profile.gold : (CurrencyBase)Profile.diamond;
            var before = wallet.ownCount;
            game.Click(cell.buyButton!);
            game.Click("buyBtn");
            game.WaitFor(WinName.RewardTipWindowUI);
            Assert.Equal(raised, wallet.ownCount - before);
        });

    // The super special gift asks a share of what its piles are worth: the lobby's pop-up and the shop's cell say so
    // in the same words, with the share in the language's own form.
    [Theory]
    [InlineData("English", 600002, "Pay 50% of its worth")]
    [InlineData("English", 600005, "Pay 25% of its worth")]
    [InlineData("Turkish", 600001, "Değerinin %50 fiyatına")]
    public void The_super_special_gift_says_the_share_of_its_worth_it_asks(string language, int gift, string badge) =>
        Scenario.Run(game =>
        {
            LanguageController.Instance.ChangeLanguage(language);
            var pop = SpecialOfferTests.OpenSuperSpecial(game, gift);
            Assert.True(pop.disObj!.ActiveSelf);
            Assert.Equal(badge, pop.DisCount!.Text);
            game.Click(pop.shopButton);

            var cell = game.WaitFor<GiftBagUI>().Section<PackagesContent>()!.superSpecialGoodsItem!;
            game.StepSeconds(1);
            Assert.True(cell.discountObj!.ActiveSelf);
            Assert.Equal(badge, cell.DisCount!.Text);
        });

    // A gift pack's badge is the share of its worth that its price asks, the worth being its price before the cut.
    [Theory]
    [InlineData(300002, "Pay 33% of its worth")]
    [InlineData(310016, "Pay 40% of its worth")]
    [InlineData(300005, "Pay 50% of its worth")]
    public void A_gift_packs_badge_says_the_share_of_its_worth_it_asks(int pack, string badge) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.Open(WinName.GiftBagUI, NewGiftType.GigBag);
            var gifts = game.WaitFor<GiftBagUI>().Section<GiftContent>()!;
            game.StepSeconds(1);
            var index = gifts.itemDataArray.FindIndex(item => item.ID == pack);
            Assert.True(index >= 0, $"pack {pack} is not on the shelf");
            var cell = (GiftGoodsItem)gifts.goodsItemObjArray[index];
            Assert.True(cell.discountObj!.ActiveSelf);
            Assert.Equal(badge, cell.discountText!.Text);
        });
}
