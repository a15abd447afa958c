/*
 * Memberless type used purely by its name.
 */
namespace FrameWork;

public class PropsModel;
