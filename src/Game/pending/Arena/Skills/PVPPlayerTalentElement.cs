/*
 * Adds only a type to ElementBase, passing the owner on.
 */
namespace FrameWork;

public class PVPPlayerTalentElement(IRole owner) : ElementBase(owner);
