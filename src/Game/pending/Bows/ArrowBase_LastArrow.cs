/*
 * Behaves as ArrowBase; a type check tells the last arrow apart.
 */
namespace FrameWork;

public class ArrowBase_LastArrow : ArrowBase;
