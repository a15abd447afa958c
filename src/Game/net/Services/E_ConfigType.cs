namespace Service;

/// <summary>The switches that the game server holds.</summary>
public enum E_ConfigType
{
    RedeemEnable = 1,
    PVPVersion,
    TencentForum,
}
