namespace Pandrel.Game;

/// <summary>
/// Whether a downloaded music file decodes, frame by frame. Decoding takes most of a second, so it is done on a worker,
/// and its verdict is kept for as long as the file stays the same.
/// </summary>
public sealed class MusicCheck
{
    private readonly Dictionary<string, (long Length, DateTime Written, bool Decodes)> _verdicts = [];

    /// <summary>None while the file has not been checked as it is now.</summary>
    public bool? Verdict(string path)
    {
        lock (_verdicts)
        {
            return _verdicts.TryGetValue(path, out var verdict) && (verdict.Length, verdict.Written) == Stamp(path)
                ? verdict.Decodes
                : null;
        }
    }

    /// <summary>Decodes the file on a worker, then gives the verdict to the callback in a later tick.</summary>
    public void Check(string path, Action<bool> then) => GameController.Instance.StartRoutine(Checking(path, then));

    /// <summary>A file that changes while it is checked is checked again.</summary>
    private IEnumerator<Wait> Checking(string path, Action<bool> then)
    {
        bool? decodes;
        while ((decodes = Verdict(path)) is null)
        {
            var done = false;
            Workers.Run(() =>
            {
                var stamp = Stamp(path);
                var verdict = AudioClip.Decodes(path);
                lock (_verdicts) _verdicts[path] = (stamp.Length, stamp.Written, verdict);
                Volatile.Write(ref done, true);
            });
            yield return Wait.Until(() => Volatile.Read(ref done));
        }
        then(decodes.Value);
    }

    private static (long Length, DateTime Written) Stamp(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
    }
}
