/*
 * Subscribes to the playback's ticks and, whenever the picture counter has moved, books the
 * difference from the snapshot taken at the previous picture. Work, time, allocations and
 * collections are summed only while the condition holds; the properties derive their figures from
 * those sums, so read them after some pictures have counted.
 */
using System.Diagnostics;
using Pandrel.Playtest;

namespace Pandrel.Bench;

/// <summary>
/// Notes the work that went into each picture shown while a condition holds: its ticks and its drawing.
/// </summary>
internal sealed class FrameLog
{
    private const int Room = 300 * Clock.TicksPerSecond;

    /// <summary>
    /// Given its room up front, because growing the list would allocate in the middle of the
    /// figures being taken.
    /// </summary>
    private readonly List<double> _work = new(Room);
    private readonly Stopwatch _sincePicture = new();
    private (long Pictures, TimeSpan Work, int FullCollections, long Allocated) _last;
    private TimeSpan _shownFor;
    private long _allocated;

    public FrameLog(Playback playback, Func<bool> counts) => playback.Ticking += () =>
    {
        if (Clock.Pictures == _last.Pictures) return;
        var now = (Clock.Pictures, playback.Work, FullCollections: GC.CollectionCount(GC.MaxGeneration),
            Allocated: GC.GetAllocatedBytesForCurrentThread());
        // The first picture has no predecessor to be measured against, so it only sets the
        // baseline.
        if (_sincePicture.IsRunning && counts())
        {
            _work.Add((now.Work - _last.Work).TotalMilliseconds);
            _shownFor += _sincePicture.Elapsed;
            _allocated += now.Allocated - _last.Allocated;
            FullCollections += now.FullCollections - _last.FullCollections;
        }
        // Moves on for uncounted pictures too, or their work would be charged to the next one that
        // counts.
        _last = now;
        _sincePicture.Restart();
    };

    /// <summary>Milliseconds for each picture.</summary>
    public IReadOnlyList<double> Work => _work;

    public double PicturesPerSecond => Math.Round(_work.Count / _shownFor.TotalSeconds, 1);

    public double BytesPerPicture => _allocated / _work.Count;

    public int FullCollections { get; private set; }
}
