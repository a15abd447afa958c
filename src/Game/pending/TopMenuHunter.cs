/*
 * Separate Component type, unrelated to TopMenu by inheritance.
 */
namespace FrameWork;

public class TopMenuHunter : Component;
