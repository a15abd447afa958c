/*
 * Marks an object by its presence alone; it holds no data.
 */
namespace FrameWork;

public class IgnoreChangeMeshColor : Component { }
