/*
 * Passes its Role to PlayerRoleFuncBase and keeps the inherited behaviour.
 */
namespace FrameWork;

public class HuntPlayerRoleFunc(Role parent) : PlayerRoleFuncBase(parent);
