/*
 * Gets its shared access entirely from MonoSingleton, adding no members.
 */
namespace FrameWork;

public class SignMgr : MonoSingleton<SignMgr>;
