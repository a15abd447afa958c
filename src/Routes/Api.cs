namespace Windage.Routes;

/// <summary>
/// Every path of the server's gate, as the game asks for it and the server's route table answers it. A path is
/// relative to the gate's address. Each list keeps the paths its feature's calls and routes use; a new route is a
/// line here, used by both sides.
/// </summary>
public static class Api
{
    /// <summary>What every path starts with.</summary>
    public const string Version = "api/v1/";

    /// <summary>The player's account and what is kept of it.</summary>
    public static class User
    {
        public const string Login = Version + "user/login";
        public const string Bind = Version + "user/bind";
        public const string Unbind = Version + "user/unbind";
        public const string Archives = Version + "user/archives";

        /// <summary>The ends that the player's purchases have given, as the game has granted them.</summary>
        public const string Purchase = Version + "user/purchase";

        /// <summary>The feature switches the server hands the player.</summary>
        public const string Tag = Version + "user/tag1_4";

        /// <summary>The released roles and frames that others may be seen with.</summary>
        public const string Other = Version + "user/other";
    }

    /// <summary>The arena's seasons, boards and the opponents' cards.</summary>
    public static class Arena
    {
        public const string Season = Version + "activity/pvp/season";

        /// <summary>The game has saved the ended season's rewards: a cloud copy cannot stand in that season again.</summary>
        public const string SeasonPaid = Season + "/paid";
        public const string Day = Version + "activity/pvp/day";
        public const string Finish = Version + "activity/pvp/finish";

        /// <summary>A match begins: the server counts it, so that a later result may carry what it won.</summary>
        public const string Start = Version + "activity/pvp/start";
        public const string CurrentBoard = Version + "activity/pvp/rank/current";
        public const string PreviousBoard = Version + "activity/pvp/rank/previous";
        public const string Names = Version + "activity/pvp/name";
        public const string PlayerName = Version + "activity/pvp/player/name";
        public const string PlayerHead = Version + "activity/pvp/player/head";
    }

    /// <summary>Co-op defence's seasons and board.</summary>
    public static class Coop
    {
        public const string Season = Version + "activity/gve/season";

        /// <inheritdoc cref="Arena.SeasonPaid"/>
        public const string SeasonPaid = Season + "/paid";
        public const string Day = Version + "activity/gve/day";
        public const string Finish = Version + "activity/gve/finish";

        /// <summary>A defence begins: the server counts it, so that a later post may carry the souls it won.</summary>
        public const string Start = Version + "activity/gve/start";
        public const string CurrentBoard = Version + "activity/gve/rank/current";
    }

    /// <summary>
    /// The hour's, the day's and the week's lists. Each answers at its own path and at that path followed by one of
    /// <see cref="Board"/>, <see cref="Score"/> and <see cref="Reward"/>.
    /// </summary>
    public static class RankLists
    {
        public const string Hour = Version + "activity/challenge";
        public const string Day = Version + "activity/championship";
        public const string Week = Version + "activity/week";

        public const string Board = "/rank";
        public const string Score = "/score";
        public const string Reward = "/reward";

        public const string WeekConfig = Week + "/config";
        public const string WeekPurchase = Week + "/purchase";
    }

    public static class Guild
    {
        /// <summary>The player's own guild (GET), or a search by name (POST).</summary>
        public const string Own = Version + "guild";
        public const string List = Own + "/list";
        public const string Create = Own + "/create";
        public const string Update = Own + "/update";
        public const string Join = Own + "/join";
        public const string Exit = Own + "/exit";
        public const string Applicants = Own + "/approve/list";
        public const string Approve = Own + "/approve";
        public const string Kick = Own + "/kick";
        public const string PromoteOrDemote = Own + "/up";
        public const string Ranking = Own + "/rank";
        public const string Player = Own + "/player";
        public const string FindPlayer = Own + "/player/query";
        public const string ChapterNotice = Own + "/unlock";
        public const string Report = Own + "/report";
        public const string SignIn = Own + "/signin";
        public const string Energy = Own + "/energy";
        public const string Chests = Own + "/reward";
        public const string Period = Own + "/period";
        public const string Chat = Own + "/chat";
        public const string Say = Own + "/chat/msg";

        /// <summary>A chapter that the player has reached, told to the guild's members.</summary>
        public const string ChapterReached = Version + "unlock";
    }

    public static class GuildBattle
    {
        public const string Week = Version + "guild_battle";
        public const string Ranking = Week + "/rank";
        public const string Earned = Week + "/pvp";
    }

    /// <summary>The cup pass's season.</summary>
    public const string Passport = Version + "activity/passport";

    /// <summary>The live events' switches.</summary>
    public const string Config = Version + "activity/config";

    /// <summary>A gift code.</summary>
    public const string Redeem = Version + "activity/redeem";

    /// <summary>The game has saved a gift code's reward, and the code is the player's for good.</summary>
    public const string RedeemSaved = Redeem + "/saved";

    public const string Mail = Version + "ope/mail";

    /// <summary>The game has saved a mail's rewards, and the mail is claimed for good.</summary>
    public const string MailClaimed = Mail + "/claimed";
}
