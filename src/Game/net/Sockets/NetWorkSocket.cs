/*
 * Exchanges length-prefixed messages with a server over one TCP connection. A background loop
 * reads frames into a queue, and HandleReceived empties it on the game's update, so event handlers
 * run there and not on the reading thread. Sends are chained on a single task to keep their order.
 * Init hooks up the update and connects; Connect alone would receive frames but not dispatch them.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace FrameWork;

/// <summary>A framed TCP client. Each message received is raised as the event named by its code, with the code and the payload.</summary>
public sealed class NetWorkSocket : Singleton<NetWorkSocket>
{
    /// <summary>
    /// Spreads a burst of messages over several frames.
    /// </summary>
    private const int MostMessagesAFrame = 6;

    private readonly ConcurrentQueue<byte[]> m_ReceiveQueue = [];
    private Socket? m_Server;
    /// <summary>
    /// The last send in the chain; the next one starts when it ends.
    /// </summary>
    private Task _sending = Task.CompletedTask;
    /// <summary>
    /// Tries to take a message since the last reset, including those that found the queue empty.
    /// </summary>
    private int m_ReceiveCount;

    public AsyncLoadProcess Init(string IP, int Port)
    {
        // Removed before it is added, so that a second Init doesn't have the queue handled twice
        // in each update.
        GamePlay.Instance.OnGameUpdate -= HandleReceived;
        GamePlay.Instance.OnGameUpdate += HandleReceived;
        Connect(IP, Port);
        return new AsyncLoadProcess().SetComplete();
    }

    /// <summary>Connects to a numeric address, blocking. False when it fails, or is connected already.</summary>
    public bool Connect(string ip, int port)
    {
        if (m_Server is { Connected: true })
            return false;
        // A socket that has lost its connection can't be used again, so each attempt starts with a
        // new one.
        m_Server?.Dispose();
        m_Server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            m_Server.Connect(IPAddress.Parse(ip), port);
        }
        catch (Exception error)
            when (error is SocketException or FormatException or ArgumentException or NotSupportedException)
        {
            GameDebug.LogError("连接失败" + error.Message);
            return false;
        }
        // The local address is read now for the log, because the socket may be disposed of by the
        // time the loop ends.
        var (stream, localEnd) = (new NetworkStream(m_Server), m_Server.LocalEndPoint);
        Background.Run(() => Receive(stream, localEnd));
        GameDebug.Log("连接成功");
        return true;
    }

    /// <summary>Messages leave in order, one send at a time.</summary>
    public void SendData(byte[] buffer)
    {
        var frame = SocketFrames.Pack(buffer);
        if (m_Server is { Connected: true } socket)
            _sending = OutstandingIo.Track(
                _sending.ContinueWith(_ => socket.SendAsync(frame), TaskScheduler.Default).Unwrap()
            );
        else
            Log.Warning("A message was dropped: the socket is not connected.");
    }

    public void OnClose()
    {
        if (m_Server is not { Connected: true })
            return;
        m_Server.Shutdown(SocketShutdown.Both);
        m_Server.Close();
    }

    /// <summary>
    /// Reads until the connection ends. A server that closes makes ReadExactlyAsync throw an
    /// EndOfStreamException, which is an IOException and so ends the loop quietly.
    /// </summary>
    private async Task Receive(NetworkStream stream, EndPoint? localEnd)
    {
        var length = new byte[sizeof(ushort)];
        try
        {
            while (true)
            {
                await stream.ReadExactlyAsync(length).ConfigureAwait(false);
                // The two length bytes come low byte first and don't count themselves: 2C 01 means
                // that 300 bytes follow.
                var frame = new byte[BinaryPrimitives.ReadUInt16LittleEndian(length)];
                await stream.ReadExactlyAsync(frame).ConfigureAwait(false);
                m_ReceiveQueue.Enqueue(frame);
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            GameDebug.Log($"服务器{localEnd}断开连接");
        }
    }

    // The count carries over from frames that found the queue empty.
    private void HandleReceived()
    {
        // With a count of 0 and two messages waiting, both are dispatched and the third try leaves
        // the count at 3. The next update then takes three at most before the count returns to 0.
        while (m_ReceiveCount < MostMessagesAFrame)
        {
            m_ReceiveCount++;
            if (!m_ReceiveQueue.TryDequeue(out var frame))
                return;
            // Unpack gives null for a frame it can't read; that frame is dropped and the loop goes
            // on with the next.
            if (SocketFrames.Unpack(frame) is var (code, payload))
                EventCenter.Dispatch(code.ToString(), code, payload);
            else
                Log.Warning("A damaged socket frame was dropped.");
        }
        m_ReceiveCount = 0;
    }
}
