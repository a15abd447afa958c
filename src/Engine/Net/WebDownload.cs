using System.Net;
using System.Net.Http.Headers;

namespace Windage.Engine;

/// <summary>Takes the bytes of a <see cref="WebDownload"/>. It is called on a worker thread.</summary>
public interface IDownloadSink
{
    /// <summary>The bytes that it holds; the download asks for the rest.</summary>
    long NowLength { get; }

    /// <summary>Drops the bytes that it holds, because the server cannot continue them.</summary>
    void Discard();

    /// <summary>The number of bytes to come, or 0 if the server does not say.</summary>
    void ReceiveContentLength(long length);

    /// <summary>Returns false to abort.</summary>
    bool ReceiveData(byte[] bytes, int count);

    void CompleteContent();
}

/// <summary>Streams a file over HTTP, continuing where an earlier attempt broke off.</summary>
public static class WebDownload
{
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    /// <summary>Runs in the background. The task never faults: its result is the error, or null on success.</summary>
    public static Task<string?> Fetch(string url, IDownloadSink sink, int chunkSize, CancellationToken abort = default)
    {
        var client = Runtime.Get<Network>().Client;
        return OutstandingIo.Track(
            Task.Run(async () =>
            {
                using var patience = CancellationTokenSource.CreateLinkedTokenSource(abort);
                try
                {
                    await Transfer(client, url, sink, new byte[chunkSize], patience);
                    return null;
                }
                catch (OperationCanceledException)
                {
                    return patience.IsCancellationRequested && !abort.IsCancellationRequested
                        ? "Request timeout"
                        : "Request aborted";
                }
                catch (Exception error)
                {
                    return (string?)error.Message;
                }
            })
        );
    }

    private static async Task Transfer(
        HttpClient client,
        string url,
        IDownloadSink sink,
        byte[] chunk,
        CancellationTokenSource patience
    )
    {
        patience.CancelAfter(LongestSilence);
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Range = new RangeHeaderValue(sink.NowLength, null);
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        PrepareSink(response, sink);

        await using var body = await response.Content.ReadAsStreamAsync(patience.Token);
        // A body that ends before its stated length throws here.
        for (int count; (count = await body.ReadAsync(chunk, patience.Token)) > 0; patience.CancelAfter(LongestSilence))
            if (!sink.ReceiveData(chunk, count))
                throw new OperationCanceledException();
        sink.CompleteContent();
    }

    private static void PrepareSink(HttpResponseMessage response, IDownloadSink sink)
    {
        var isPartial = response.StatusCode == HttpStatusCode.PartialContent;
        if (
            response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable
            || (isPartial && response.Content.Headers.ContentRange?.From != sink.NowLength)
        )
        {
            sink.Discard();
            throw new IOException("The server cannot continue the partial file");
        }
        response.EnsureSuccessStatusCode();
        if (!isPartial)
            sink.Discard();
        sink.ReceiveContentLength(response.Content.Headers.ContentLength ?? 0);
    }
}
