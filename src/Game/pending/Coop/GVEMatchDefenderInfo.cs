/*
 * Types the matches GVEMatchSystem lists and GVEAIDefender.SetMatchData takes.
 */
namespace FrameWork;

public class GVEMatchDefenderInfo;
