namespace FrameWork;

// The roles that have talents, and rewards of their currency shared among them at random.
public sealed partial class EquipmentSystem
{
    private const char RewardSeparator = '_';

    public void GetRolePVPGold(int roleID, long count) => roleInfoDic[roleID].roleGold.Earn(count);

    /// <summary>
    /// Reads a reward written "role_roles_total": a role above 0 takes the whole total; otherwise up to that many
    /// owned talent roles, drawn at random, share it, each getting at least 1 when the total allows.
    /// </summary>
    public Dictionary<int, int> RandomRolePVPGold(string param)
    {
        var parts = param.Split(RewardSeparator);
        if (parts.Length < 3)
        {
            GameDebug.LogError($"A talent reward needs a role, a number of roles and a total: {param}");
            return [];
        }
        var (role, roles, total) = (Util.ToInt(parts[0]), Util.ToInt(parts[1]), Util.ToInt(parts[2]));
        if (role >= 1)
            return new() { [role] = total };
        var drawn = GetRandomRoleList(true);
        if (drawn.Count > roles)
            drawn.RemoveRange(roles, drawn.Count - roles);
        var shares = new Dictionary<int, int>();
        var left = total;
        for (var i = 0; i < drawn.Count; i++)
        {
            var isLast = i == drawn.Count - 1;
            // Leaves at least 1 for each role after this one. A total below the number of roles runs out early,
            // and those left without a share get nothing.
            var high = left - drawn.Count + i;
            var amount =
                isLast ? left
                : high >= 1 ? Rng.Range(1, high + 1)
                : Math.Min(1, left);
            left -= amount;
            if (amount > 0)
                shares[drawn[i].roleID] = amount;
        }
        return shares;
    }

    /// <summary>
    /// The talent roles that a reward may go to, in random order: those the player can use (or, without
    /// <paramref name="isOwned"/>, also buy), and premium roles once the player has had premium. With none, every
    /// talent role.
    /// </summary>
    public List<RoleSuitInfo> GetRandomRoleList(bool isOwned)
    {
        var taken = new List<RoleSuitInfo>();
        foreach (var role in Roles)
        {
            if (!role.roleData.isTalent || !role.IsLock())
                continue;
            var isTaken = role.IsPremium
                ? Player.player.boughtVIPPlus
                : role.roleState is RoleState.UpLevel or RoleState.Use
                    || (!isOwned && role.roleState == RoleState.LockBuy);
            if (isTaken)
                taken.Add(role);
        }
        if (taken.Count == 0)
            taken.AddRange(Roles.Where(role => role.roleData.isTalent));
        return Shuffle(taken);
    }

    /// <summary>The owned talent role with the highest suit level, equals drawn at random; role 1 when none is owned.</summary>
    public int GetEquipmentLevelMaxRoleID()
    {
        var best = 0;
        var answer = 1;
        foreach (var role in Shuffle([.. Roles.Where(role => role.isHad && role.roleData.isTalent)]))
        {
            var level = role.GetSuitLevel();
            if (level <= best)
                continue;
            best = level;
            answer = role.roleID;
        }
        return answer;
    }

    /// <summary>Puts each item, in order, at a random place among those already placed.</summary>
    private static List<T> Shuffle<T>(List<T> items)
    {
        var shuffled = new List<T>(items.Count);
        foreach (var item in items)
            shuffled.Insert(Rng.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }
}
