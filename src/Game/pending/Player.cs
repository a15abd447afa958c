/*
 * The player's profile, currencies and selected GVE mode, reached through one static reference.
 * Run Init first, because that reference is null before it.
 */
namespace FrameWork;

public class Player
{
    public static Player player = null!;
    public int UserVersion;
    public string UID = "";
    public string HeadImage = "";
    public DateTime firstLoginTime;
    public bool IsVip;
    public EnergyValue energyValue = new();
    public Gold gold = new();
    public Diamond diamond = new();
    public PVPGold pvpGold = new();

    public static AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        // Each Init replaces the player, so references taken earlier point to the old object and
        // its values are not carried over.
        player = new();
        return token.SetComplete();
    }

    public bool PVPLock() => true;

    public bool CheckHavePVPPremium(bool showLog = false) => false;

    public void SetUserVersion() { }

    public void SetPlayerUnlockPVPgold() { }

    public void ReplaceHeadImage(string image) { }

    public int MaxWinGVEMode;
    public int currentSelectGVEMode;

    /// <summary>
    /// Stores the mode unchecked; it is not compared with MaxWinGVEMode.
    /// </summary>
    public void SetCurrentSelectGVEMode(int mode) => currentSelectGVEMode = mode;
}
