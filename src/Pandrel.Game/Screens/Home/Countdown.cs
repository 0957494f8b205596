namespace Pandrel.Game;

/// <summary>Shows, as hh:mm:ss in the text on its object, the time until something has grown back.</summary>
public sealed class Countdown : Behaviour
{
    private int? _shown;

    /// <summary>May be called at every tick: the text is made only when the second changes.</summary>
    /// <param name="since">When the wait began, in Unix milliseconds.</param>
    public void Show(long waitSeconds, long since)
    {
        var left = (int)Math.Clamp((waitSeconds * 1000 - (TimeUtils.UtcNowMS() - since)) / 1000, 0, int.MaxValue);
        if (left == _shown) return;
        _shown = left;
        Object.Get<Text>().Value = Invariant($"{left / 3600:D2}:{left / 60 % 60:D2}:{left % 60:D2}");
    }

    public void Clear() => (_shown, Object.Get<Text>().Value) = (null, "");
}
