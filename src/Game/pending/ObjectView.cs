/*
 * Memberless Component subtype, told apart from others by its type.
 */
namespace FrameWork;

public class ObjectView : Component;
