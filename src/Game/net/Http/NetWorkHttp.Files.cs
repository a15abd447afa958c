/*
 * Turns picture files and addresses into sprites, and posts files to a server as a multipart form.
 * DownloadPic chooses between the cached copy and the network, LoadLocalPic between a file and an
 * address, and both pass their request to LoadPicture. Pictures and uploads alike go through Send,
 * which runs the closure given here once the request has ended and disposes the request after it.
 * Closures must therefore read the reply before they return.
 */
using System.Net.Http;
using Newtonsoft.Json;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace FrameWork;

// Pictures through a file cache, and file uploads.
public sealed partial class NetWorkHttp
{
    /// <summary>Does not call back when no picture arrives.</summary>
    public WebRequest DownloadPic<T>(string url, Headers? header, T id, Action<T, Sprite>? callBack)
    {
        var cached = HttpCache.Instance.PictureFile(url);
        // A cached picture is used whatever its age, and the header is not needed for it.
        if (File.Exists(cached))
            return LoadLocalPic(cached, id, callBack);
        return LoadPicture(
            WebRequest.Get(url),
            header,
            sprite =>
            {
                // Written before the callback, so the picture is kept even if the callback throws.
                File.WriteAllBytes(cached, Util.GetByte(sprite));
                callBack?.Invoke(id, sprite);
            }
        );
    }

    /// <summary>Takes a file's path or an address.</summary>
    public WebRequest LoadLocalPic<T>(string path, T id, Action<T, Sprite>? callBack) =>
        LoadPicture(
            Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile
                ? WebRequest.ReadFile(uri.LocalPath)
                : WebRequest.Get(path),
            null,
            sprite => callBack?.Invoke(id, sprite)
        );

    /// <summary>Unless it runs in the background, the loading cover is up until the upload ends.</summary>
    public WebRequest UploadFile<T>(
        string url,
        string[] filesPath,
        HttpArgs? args,
        Headers? header,
        Action<ReturnValueArray<T>>? callBack,
        bool RunInBackGround
    )
    {
        // Built before the cover opens: a file that can't be read throws here, with no cover left
        // up.
        var request = WebRequest.Post(url, UploadForm(url, filesPath, args));
        if (!RunInBackGround)
            UIController.Instance.OpenLoading();
        return Send(
            request,
            header,
            () =>
            {
                // Closed before the reply is read, so neither a failed upload nor a throwing
                // callback leaves the cover on screen.
                if (!RunInBackGround)
                    UIController.Instance.CloseLoading();
                // A failed upload is only logged and the callback is not called. A readable reply
                // reaches it even when its result reports a failure, so the caller must check
                // GetState.
                if (ReadUploadReply<T>(request) is not { } reply)
                {
                    GameDebug.Log("上传文件失败");
                    return;
                }
                try
                {
                    callBack?.Invoke(reply);
                }
                catch (Exception error)
                {
                    GameDebug.LogError("回调出现错误：" + error.Message);
                    throw;
                }
            }
        );
    }

    private WebRequest LoadPicture(WebRequest request, Headers? header, Action<Sprite> onLoaded) =>
        Send(
            request,
            header,
            () =>
            {
                // Both a failed request and bytes that give no sprite end in the error log,
                // without calling onLoaded.
                if (request.Error is null && Util.GetSprite(request.Bytes) is { } sprite)
                {
                    GameDebug.Log($"Get: {request.Url}图片成功");
                    onLoaded(sprite);
                }
                else
                    GameDebug.LogError($"Get: {request.Url}图片为null");
            }
        );

    private MultipartFormDataContent UploadForm(string url, string[] paths, HttpArgs? args)
    {
        var form = new MultipartFormDataContent();
        foreach (var path in paths)
        {
            // A missing file is logged and skipped, and the rest are still sent. Each part uses
            // the bare file name both as its field name and as its file name.
            if (File.Exists(path))
                form.Add(new ByteArrayContent(File.ReadAllBytes(path)), Path.GetFileName(path), Path.GetFileName(path));
            else
                GameDebug.LogError($"无法找到{url}下的文件");
        }
        // Null arguments give no fields. Values that are not plain become JSON text through
        // GetJson.
        foreach (var (name, value) in FormFields(args))
            form.Add(new StringContent(value), name);
        return form;
    }

    /// <summary>
    /// Null stands for a failed request, for text that is not valid JSON of this shape, and for an
    /// empty or null JSON reply.
    /// </summary>
    private static ReturnValueArray<T>? ReadUploadReply<T>(WebRequest request)
    {
        try
        {
            return request.Error is null ? JsonConvert.DeserializeObject<ReturnValueArray<T>>(request.Text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
