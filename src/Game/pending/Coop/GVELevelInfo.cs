/*
 * Gives GVEController's level choice and lookup their type.
 */
namespace FrameWork;

public class GVELevelInfo;
