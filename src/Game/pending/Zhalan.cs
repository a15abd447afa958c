/*
 * A component without members of its own, told apart by its type alone.
 */
namespace FrameWork;

public class Zhalan : Component;
