using System.Globalization;

namespace FrameWork.Battle;

// What the player takes home from a match, in parts the result windows show one by one.
public sealed partial class BattlePVPValueController
{
    /// <summary>The player's result of the match.</summary>
    public sealed class PVPPlayerResult(
        int addCup,
        RoleScoreInfo roleScoreInfo,
        AddPVPGoldInfo addPVPGoldInfo,
        AddPVPActivityScoreInfo? addPVPActivityScoreInfo,
        int cupsChanged
    )
    {
        /// <summary>The cups that the player's place earns or costs, which decide whether the match counts as won.</summary>
        public int addCup { get; } = addCup;

        /// <summary>
        /// What the match did to the player's cups, which the results show: no loss below none, nothing while the season
        /// is closed, and what a promotion series or the rank's protection made of the place's cups.
        /// </summary>
        public int cupsChanged { get; } = cupsChanged;
        public RoleScoreInfo roleScoreInfo { get; } = roleScoreInfo;
        public AddPVPGoldInfo addPVPGoldInfo { get; } = addPVPGoldInfo;

        /// <summary>None when no activity was counted.</summary>
        public AddPVPActivityScoreInfo? addPVPActivityScoreInfo { get; } = addPVPActivityScoreInfo;
    }

    /// <summary>The arena gold of a match: its rank's base and the score, doubled by the rank, then the bonuses.</summary>
    public sealed class AddPVPGoldInfo
    {
        public int baseAdd { get; set; }
        public int scoreAdd { get; set; }
        public float doubleAdd { get; set; } = 1;

        /// <summary>Nothing in the match changes it; an advertisement on the result windows pays its own.</summary>
        public int adsAdd { get; set; }

        public int talentHeadAdd { get; set; }
        public int talentContinueAdd { get; set; }
        public float talentDouble { get; set; }

        /// <summary>The premium pass's share of the whole.</summary>
        public float vipRate { get; set; }
        public bool hasPremium { get; set; }

        public int TotalAdd => adsAdd + (int)(doubleAdd * (baseAdd + scoreAdd));
        public int TalentAdd => talentHeadAdd + talentContinueAdd + (int)(talentDouble * TotalAdd);
        public int VipAdd => hasPremium ? (int)(vipRate * AllAdd()) : 0;

        public int AllAdd() => TotalAdd + TalentAdd;
    }

    /// <summary>The points of the match's challenge activity, with the bonus for its highest multiplier.</summary>
    public sealed class AddPVPActivityScoreInfo(ActivityBase currentActivity)
    {
        public ActivityBase currentActivity { get; } = currentActivity;
        public int AddScore { get; } = currentActivity.Score;

        public int AddExtraScore =>
            ExtraScore(currentActivity.pvpActivityInfo.data.powerParameter, currentActivity.CurrentPowerMaxValue);

        public int TotalAdd => AddScore + AddExtraScore;

        /// <summary>p0 × p1 × (p2 + the highest multiplier), kept only when it is a whole number above 0.</summary>
        public static int ExtraScore(string? powerParameter, float highestPower)
        {
            var parts = (powerParameter ?? "").Split('_');
            double Part(int i) =>
                i < parts.Length
                && double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : 0;
            var x = Part(0) * Part(1) * (Part(2) + highestPower);
            if (x <= 0)
                return 0;
            // Through its text, as the stored figure was made: a fraction gives nothing.
            return int.TryParse(
                x.ToString(CultureInfo.InvariantCulture),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var whole
            )
                ? whole
                : 0;
        }
    }
}
