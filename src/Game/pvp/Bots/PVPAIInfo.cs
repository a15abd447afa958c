/*
 * Copies one difficulty row into plain properties, so the bot reads its chances and timings here
 * without another table lookup. PVPAIMatch builds one per matched opponent, and PVPAttacker uses
 * it to choose its rebirth delay and when to heal. GetName draws between a local name and the
 * server's, and falls back to DefaultName.
 */
using System.Text;

namespace Game.Monster.AI;

/// <summary>How an arena opponent plays: its difficulty row's chances and timings, and whether it is a weak one.</summary>
public sealed class PVPAIInfo
{
    private const string NamePrefix = "Ruzava";
    private const int NameDigits = 8;

    public int diff { get; set; }
    public float isIdle { get; set; }
    public float idleN { get; set; }
    public float isDrawFindTarget { get; set; }
    public float findSpeed { get; set; }
    public float isFind { get; set; }
    public float aimingTime { get; set; }
    public float isHit { get; set; }
    public float isHitHead { get; set; }
    public float RebirthNow { get; set; }
    public float CureParams { get; set; }
    /// <summary>
    /// Starts at 1 so that a profile made without a row keeps a neutral speed; the other numbers
    /// start at 0.
    /// </summary>
    public float amingSpeed { get; set; } = 1;
    public float handCrossBowShootTime { get; set; }
    public float isRandomName { get; set; }
    public float isFindPlayer { get; set; }
    public bool isWeak { get; set; }

    /// <summary>A profile of no difficulty, for an opponent made outside matching.</summary>
    public PVPAIInfo() { }

    /// <summary>
    /// The row's values are read straight away, so dif must be the key of an existing row. isWeak
    /// is the caller's own draw and isn't in that copy.
    /// </summary>
    public PVPAIInfo(int dif, bool isWeak)
    {
        var row = DataMgr.Instance.GetSqlService<AIDifficultyData>().Get(dif);
        diff = dif;
        this.isWeak = isWeak;
        isIdle = row.isIdle;
        idleN = row.idleN;
        isDrawFindTarget = row.isDrawFindTarget;
        findSpeed = row.findSpeed;
        isFind = row.isFind;
        aimingTime = row.aimingTime;
        isHit = row.isHit;
        isHitHead = row.isHitHead;
        RebirthNow = row.RebirthNow;
        CureParams = row.CureParams;
        amingSpeed = row.amingSpeed;
        handCrossBowShootTime = row.handCrossBowShootTime;
        isRandomName = row.isRandomName;
        isFindPlayer = row.isFindPlayer;
    }

    /// <summary>A made-up name, or the next that the arena's server offers.</summary>
    public string GetName()
    {
        // A draw below isRandomName skips the server; an empty or null answer from it also ends in
        // a made-up name, so the result is never empty.
        if (Rng.Value < isRandomName)
            return DefaultName();
        var name = PVPServer.Instance.GetAIName();
        GameDebug.LogError("请求NPC名字：" + name);
        return string.IsNullOrEmpty(name) ? DefaultName() : name;
    }

    public static string DefaultName()
    {
        // The capacity is the exact final length, 6 + 8 = 14 characters, so the builder needn't
        // grow.
        var name = new StringBuilder(NamePrefix, NamePrefix.Length + NameDigits);
        for (var i = 0; i < NameDigits; i++)
            name.Append((char)('0' + Rng.Range(0, 9)));
        return name.ToString();
    }
}
