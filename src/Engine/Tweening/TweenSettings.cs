namespace Windage.Engine.Tweening;

/// <summary>Sets a tween up in a chain of calls. A second callback of one kind replaces the first.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease)
        {
            (tween.Ease, tween.Curve) = (ease, null);
            return tween;
        }

        /// <summary>Eases by a curve, whose whole length is fitted to the tween's.</summary>
        public T WithEase(Curve curve)
        {
            tween.Curve = curve;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Plays it <paramref name="count"/> times in all, or <see cref="Tween.Forever"/>.</summary>
        public T WithLoops(int count, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count < 0 ? Tween.Forever : Math.Max(1, count), mode);
            return tween;
        }

        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Names what <see cref="Tweens.Kill"/> finds it by. It dies with a target that is destroyed.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Keeps it after it completes, to be rewound, reversed or restarted.</summary>
        public T KeepAlive()
        {
            tween.IsKeptAlive = true;
            return tween;
        }

        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        public T OnStart(Action? callback)
        {
            tween.Starting = callback;
            return tween;
        }

        public T OnUpdate(Action? callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnLoopEnd(Action? callback)
        {
            tween.LoopEnded = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called when it has played backwards to its start.</summary>
        public T OnRewound(Action? callback)
        {
            tween.Rewound = callback;
            return tween;
        }

        /// <summary>Called when it ends for good, whether it completed or not.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
