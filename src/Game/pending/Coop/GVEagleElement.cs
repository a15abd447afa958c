/*
 * Passes its owner to ElementBase and adds no behaviour.
 */
namespace FrameWork;

public class GVEagleElement(IRole owner) : ElementBase(owner);
