namespace Pandrel.Desktop;

/// <summary>Copies on the graphics card of things in memory. A copy that goes unused for a while is released.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create)
    where TSource : class where TCopy : IDisposable
{
    private const int PicturesKept = 300;

    private readonly Dictionary<TSource, (TCopy Copy, long LastUse)> _copies = new(ReferenceEqualityComparer.Instance);
    private long _picture;

    public TCopy this[TSource source]
    {
        get
        {
            var copy = _copies.TryGetValue(source, out var known) ? known.Copy : create(source);
            _copies[source] = (copy, _picture);
            return copy;
        }
    }

    /// <summary>Releases every copy that the last picture did not use.</summary>
    public void ClearUnshown() => Release(since: _picture - 1);

    public void EndPicture()
    {
        _picture++;
        Release(since: _picture - PicturesKept + 1);
    }

    /// <summary>Releases every copy last used before the picture of this number.</summary>
    private void Release(long since)
    {
        foreach (var (source, (copy, lastUse)) in _copies)
        {
            if (lastUse >= since) continue;
            copy.Dispose();
            _copies.Remove(source);
        }
    }
}
