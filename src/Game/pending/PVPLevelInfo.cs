/*
 * Empty type that PVPLevel creates as its levelInfo.
 */
namespace FrameWork;

public class PVPLevelInfo;
