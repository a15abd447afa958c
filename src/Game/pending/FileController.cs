/*
 * Singleton whose Init completes the load token at once and returns the result.
 */
namespace FrameWork.FileSystem;

public class FileController : Singleton<FileController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
