/*
 * Numbers settings from 1: PVPVersion is 2 and TencentForum 3.
 */
namespace FrameWork;

public enum E_ConfigType
{
    RedeemEnable = 1,
    PVPVersion,
    TencentForum,
}
