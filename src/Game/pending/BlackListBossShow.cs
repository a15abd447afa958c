/*
 * Serves as a component that code can find by type; it has no members.
 */
namespace FrameWork;

public class BlackListBossShow : Component;
