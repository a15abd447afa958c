/*
 * Can be attached and found by type; it does nothing itself.
 */
namespace FrameWork;

public class LastArrowCamera : Component { }
