/*
 * Saves arena gold in the player's profile, and adds usage counters, statistics and its own sounds
 * to the base currency's steps for spending and earning.
 */
namespace FrameWork;

/// <summary>Arena gold, which stays hidden until the player first earns some.</summary>
public sealed class PVPGold(long amount) : CurrencyBase(PurchaseType.PVPGold, amount)
{
    protected override void Write(long amount) => WriteProfile(nameof(PlayerData.PVPGold), amount);

    protected override void OnSpending(long cost)
    {
        CountForUser("total_usetoken_num", cost);
        PayStatistics.UpdatePVPConsume(cost);
        AudioController.Instance.PlayOneShot(AudioName.Diamond_Spend);
    }

    protected override void OnEarning(long count)
    {
        CountForUser("total_gettoken_num", count);
        // The flag limits the unlocking to the first earning; later ones only count what came in.
        if (!Player.player.PlayerUnlockPVPgold)
            Player.player.SetPlayerUnlockPVPgold();
    }

    protected override void PlayGrantSound() => AudioController.Instance.PlayOneShot(AudioName.Diamond_Add);
}
