/*
 * Samples frame durations and the current thread's allocation total, and saves them as lines of
 * text. BeginRecord makes or reuses one profiler object and puts a Recorder on it. The Recorder's
 * routine counts down, opens a frame list, counts down again while Update fills it, then writes
 * the file. Whether that list is null is the sole switch between idle and sampling.
 */
namespace FrameWork;

/// <summary>Records five seconds of frame times and allocations into the data folder, after a countdown on screen.</summary>
public static class ProfilerUtils
{
    private static SceneObject? s_profiler
    {
        get => Own.s_profiler;
        set => Own.s_profiler = value;
    }

    public static void BeginRecord()
    {
        if (!s_profiler.Exists())
        {
            s_profiler = Assets.Instantiate("UI/Parts/Profiler");
            s_profiler.Name = "#Profiler#";
            Scenes.Permanent.Adopt(s_profiler);
        }
        // A call during a recording finds the Recorder in place and starts no second one.
        s_profiler.GetOrAdd<Recorder>();
    }

    private sealed class Recorder : Component
    {
        private const int CountdownSeconds = 5;
        private const float ResultSeconds = 10;

        private List<(float Seconds, long Allocated)>? _frames;

        protected override void Started() => StartRoutine(Record());

        protected override void Update() => _frames?.Add((Time.UnscaledDelta, GC.GetAllocatedBytesForCurrentThread()));

        private IEnumerator Record()
        {
            yield return CountDown("<color=blue>{0}s后开始保存Profiler日志</color>");
            var path = Path.Combine(App.DataFolder, $"profiler_{Time.LocalNow:yyyyMMddhhmmss}.log");
            // The local keeps the list for writing after the field is cleared, which is what stops
            // Update from adding to it.
            var frames = _frames = [];
            yield return CountDown("<color=red>{0}s后结束保存Profiler日志</color>");
            _frames = null;
            // The allocation figure is a running total, so each line subtracts the frame before:
            // totals 1000, 1600 and 1900 give 600 and 300 bytes. The first frame is only a
            // baseline, so n frames make n - 1 lines.
            File.WriteAllLines(
                path,
                frames.Zip(
                    frames.Skip(1),
                    (before, frame) =>
                        string.Create(
                            Util.Culture,
                            $"{frame.Seconds * 1000:0.00} ms\t{frame.Allocated - before.Allocated} bytes"
                        )
                )
            );
            Show("保存完毕:" + path);
            yield return Wait.RealSeconds(ResultSeconds);
            Show("");
            Remove();
        }

        private IEnumerator CountDown(string format)
        {
            for (var left = CountdownSeconds; left > 0; left--)
            {
                Show(string.Format(format, left));
                yield return Wait.RealSeconds(1);
            }
        }

        private void Show(string status) => GetInChildren<TextLabel>()!.Text = status;
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public SceneObject? s_profiler;
    }
}
