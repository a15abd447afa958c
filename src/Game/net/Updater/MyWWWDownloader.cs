namespace FrameWork.HotUpdate;

/// <summary>Asks the server for the current version.</summary>
public sealed class MyWWWDownloader : Singleton<MyWWWDownloader>
{
    /// <summary>The token completes on a failure too; the version then stays as it was.</summary>
    public AsyncLoadProcess StartDownLoad(string url)
    {
        var token = new AsyncLoadProcess();
        NetWorkHttp.Instance.Get(
            url,
            version =>
            {
                GameDebug.Log("游戏最新版本获取完毕：" + version);
                HConstant.SERVIER_GAME_VERSION = version;
                token.SetComplete();
            },
            error =>
            {
                GameDebug.Log("下载异常：" + error);
                token.SetComplete();
            },
            NetWorkHttp.GateTimeOut
        );
        return token;
    }
}
