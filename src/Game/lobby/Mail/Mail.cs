using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// One mail: its texts and rewards come from the server, or from the game for its own mails; what the player has
/// done with it lives in its <see cref="DS_Mail"/> row.
/// </summary>
public sealed class Mail
{
    public Mail() { }

    /// <summary>Reads one mail of the server's reply.</summary>
    /// <exception cref="FormatException">A key is missing or of the wrong JSON type.</exception>
    public Mail(JObject json)
    {
        ID = Required<int>(json, "id", JTokenType.Integer);
        Sender = Required<string>(json, "sender", JTokenType.String);
        Title = Required<string>(json, "title", JTokenType.String);
        Context = Required<string>(json, "context", JTokenType.String);
        SendTime = TimeUtil.GetServerTS(Required<long>(json, "sendTime", JTokenType.Integer));
        ExpireTime = TimeUtil.GetServerTS(Required<long>(json, "expireTime", JTokenType.Integer));
        MailType = Required<int>(json, "type", JTokenType.Integer) == (int)E_MailType.Top ? E_MailType.Top : default;
        IsClaimedOnServer = json["claimed"] is { Type: JTokenType.Boolean } claimed && (bool)claimed;
        OnGetResult(
            json["rewards"] switch
            {
                null or { Type: JTokenType.Null } => null,
                JObject rewards => rewards,
                _ => throw new FormatException($"The rewards of mail {ID} are not an object."),
            }
        );
    }

    public int ID { get; set; }
    public string Sender { get; set; } = "";
    public List<PurchaseItemInfo> _Reward { get; set; } = [];

    /// <summary>A text key for the few titles that the window translates; otherwise shown as it is.</summary>
    public string Title { get; set; } = "";

    /// <summary>The body, with the same rule as <see cref="Title"/>.</summary>
    public string Context { get; set; } = "";
    public bool IsLocal { get; set; }
    public DateTime SendTime { get; set; }
    public DateTime ExpireTime { get; set; }
    public E_MailType MailType { get; set; }
    public E_MailState State { get; set; }

    /// <summary>The server has heard that this mail's rewards were claimed, from this save or from another copy of it.</summary>
    public bool IsClaimedOnServer { get; set; }

    /// <summary>Never filled: the server's extra field is not read.</summary>
    public string Extra { get; set; } = "";

    public bool HaveReward => _Reward.Count > 0;
    public bool IsTop => MailType == E_MailType.Top;

    /// <summary>Builds the rewards from the server's object; counts sent as text count the same as numbers.</summary>
    public void OnGetResult(JObject? rewards)
    {
        _Reward = rewards is null
            ? []
            : GetPurchaseItemInfoList(
                Util.ToInt(rewards["gem"]),
                Util.ToInt(rewards["gold"]),
                Ids(rewards["weapon"]),
                Util.ToInt(rewards["pvp_gold"]),
                Ids(rewards["head"])
            );
        WaitLoadingTools.Hide();
    }

    /// <summary>Diamonds, gold and arena gold when above 0, then each known weapon, then each portrait.</summary>
    public List<PurchaseItemInfo> GetPurchaseItemInfoList(
        int diamonds,
        int gold,
        IEnumerable<int> weaponIds,
        int pvpGold,
        IEnumerable<int> headIds
    ) => CDKeySystem.Instance.GetPurchaseItemInfoList(diamonds, gold, pvpGold, weaponIds, headIds);

    /// <summary>
    /// Grants the rewards and queues them for the reward pop-up; a weapon that the player already owns is passed over.
    /// </summary>
    public void CollectReward()
    {
        foreach (var reward in _Reward)
        {
            if (reward.item is WeaponInfo { owenState: OwnState.Owend })
                continue;
            reward.item.GetObjDirect(reward.count);
            RewardTipController.AddReward(new(reward));
            if (CurrencyOf(reward.item) is { } currency)
                EconomyAnalytics.Earned(currency, reward.count, "mail");
        }
        State = E_MailState.Open;
    }

    private static PurchaseType? CurrencyOf(IGoodObject good) =>
        good switch
        {
            Gold => PurchaseType.Gold,
            Diamond => PurchaseType.Diamond,
            PVPGold => PurchaseType.PVPGold,
            _ => null,
        };

    private static T Required<T>(JObject json, string key, JTokenType type) =>
        json[key] is { } value && value.Type == type
            ? value.ToObject<T>()!
            : throw new FormatException($"A mail lacks \"{key}\", or it is not of the type {type}.");

    private static int[] Ids(JToken? list) => list is JArray ids ? [.. ids.Select(Util.ToInt)] : [];
}
