/*
 * Empty class that can be created but carries no data.
 */
namespace FrameWork;

public class PlayerSkill { }
