/*
 * Adds no members to Component, so it serves purely as a distinct type.
 */
namespace FrameWork;

public class GlassShattered : Component;
