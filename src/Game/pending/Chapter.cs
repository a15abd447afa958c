/*
 * Declares a class named like its namespace, so outside code may need FrameWork.Chapter.Chapter.
 */
namespace FrameWork.Chapter;

public class Chapter;
