/*
 * Component subtype without members of its own, usable for type-based lookup.
 */
namespace FrameWork;

public class GuideUIController : Component;
