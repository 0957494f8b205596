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

    public void Clear()
    {
        foreach (var (copy, _) in _copies.Values) copy.Dispose();
        _copies.Clear();
    }

    public void EndPicture()
    {
        _picture++;
        foreach (var (source, (copy, lastUse)) in _copies)
        {
            if (_picture - lastUse < PicturesKept) continue;
            copy.Dispose();
            _copies.Remove(source);
        }
    }
}
