namespace Quorvale.Engine;

/// <summary>Settings that chain onto a new tween.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Keeps playing while game time stands still.</summary>
        public T Unscaled()
        {
            tween.TimeBase = TimeBase.Unscaled;
            return tween;
        }

        /// <summary>Plays that many times in all, or <see cref="Tween.Forever"/>.</summary>
        public T Loop(int cycles)
        {
            tween.Cycles = cycles;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Stays after completing, so that it can be restarted.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }
    }
}
