using FrameWork.GameUtils;

namespace FrameWork.Systems.Net.Download;

/// <summary>Appends received bytes to a partial file that outlives the process, and moves it into place at the end.</summary>
public sealed class DownloadFileHandler : IDownloadSink
{
    public const string tempFilePostifix = ".temp";

    private long totalLength;
    private long _nowLength;
    private volatile bool _hasBegun;
    private volatile bool _isComplete;

    /// <exception cref="InvalidDataException">The name leads out of the folder.</exception>
    public DownloadFileHandler(string savePath, string fileName)
    {
        FinalPath = HUtils.PathBelow(savePath, fileName);
        pathName = Path.ChangeExtension(FinalPath, tempFilePostifix);
        _nowLength = GameUtil.GetFileLength(pathName);
    }

    public string FinalPath { get; }

    /// <summary>The partial file.</summary>
    public string pathName { get; }

    /// <summary>Cleared to stop receiving.</summary>
    public bool isDown { get; set; } = true;

    /// <summary>Whether the server has answered.</summary>
    public bool HasBegun => _hasBegun;
    public bool IsComplete => _isComplete;
    public long NowLength => Interlocked.Read(ref _nowLength);
    public long TotalLength => Interlocked.Read(ref totalLength);
    public float DownloadProgress => TotalLength <= 0 ? 0 : Maths.Clamp01((float)NowLength / TotalLength);

    public static string FileNameOf(string url) => url.Split('?')[0].Split('/')[^1];

    public void Discard()
    {
        File.Delete(pathName);
        Interlocked.Exchange(ref _nowLength, 0);
    }

    public void ReceiveContentLength(long length)
    {
        Interlocked.Exchange(ref totalLength, length + NowLength);
        _hasBegun = true;
    }

    public bool ReceiveData(byte[] bytes, int count)
    {
        if (!isDown)
            return false;
        File.AppendAllBytes(pathName, bytes.AsSpan(0, count));
        Interlocked.Add(ref _nowLength, count);
        return true;
    }

    public void CompleteContent()
    {
        MoveFile();
        _isComplete = true;
    }

    /// <exception cref="IOException">The file could not be put in place, which fails the download.</exception>
    public void MoveFile()
    {
        try
        {
            // An empty reply has not made the partial file yet.
            File.AppendAllBytes(pathName, ReadOnlySpan<byte>.Empty);
            File.Move(pathName, FinalPath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException("move file exception: " + error.Message, error);
        }
    }

    public IEnumerator MoveFileCoroutine()
    {
        yield return null;
        MoveFile();
    }
}
