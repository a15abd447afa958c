namespace FrameWork;

/// <summary>A developer's aid: T downloads the arena's files and logs the progress.</summary>
public sealed class TTT : Component
{
    protected override void Update()
    {
        if (!Input.WasPressed(Key.T))
            return;
        DownloadMgr
            .Download("pvp", DownloadPriorty.Queue)
            ?.AddDownloadingCallBack((bytes, share) => GameDebug.LogError($"正在下载：long={bytes},f={share}"))
            .AddDownloadCompleteCallBack(_ => GameDebug.LogError("pvp 下载完成"));
    }
}
