using System.ComponentModel;

namespace Pandrel.Platform;

/// <summary>
/// A video's pictures from one of them onwards, decoded a little ahead of the one shown. Pictures are numbered from
/// the start of the video, at one size and rate whatever the file's own.
/// </summary>
internal sealed class PictureStream(string program, string file, int first) : IDisposable
{
    public const int Width = 480;
    public const int Height = 270;
    public const int PicturesPerSecond = 30;

    private const int PictureSize = Width * Height * Texture.BytesPerPixel;
    private const int Capacity = 12;

    /// <summary>Decoding goes on when this few pictures are left, so that it is woken less often.</summary>
    private const int LowWater = 8;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The ring of the stream last closed, once its decoder has stopped writing. A video starts afresh at every seek,
    /// pause and revival, and new rings would pile up in memory until the next full collection, after the play. None
    /// between plays.
    /// </summary>
    private static byte[]? _spareRing;

    private readonly int _first = first;
    private readonly byte[] _ring =
        Interlocked.Exchange(ref _spareRing, null) ?? GC.AllocateUninitializedArray<byte>(Capacity * PictureSize);
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Lock _decoding = new();
    private Decoder? _decoder;
    private volatile int _decoded = first;
    private volatile int _next = first;
    private volatile bool _isFilling;
    private volatile bool _hasEnded;
    private volatile string? _failure;

    /// <summary>Whether the decoder took too long over a picture and was stopped.</summary>
    public bool HasStalled => _cancellation.IsCancellationRequested;

    /// <summary>None unless the decoder could not start or met damage.</summary>
    public string? Failure => _failure;

    /// <summary>Whether the failure lies with the decoder rather than the file, once there is a failure.</summary>
    public bool IsDecoderAtFault { get; private set; }

    /// <summary>The number of the picture last copied out; below the first while none has been.</summary>
    public int Shown => _next - 1;

    /// <summary>Whether that picture is on show or soon can be, without starting afresh.</summary>
    public bool Covers(int picture) => picture >= Math.Max(_next - 1, _first) && picture <= _decoded && !HasStalled;

    /// <summary>Copies that picture, or the latest before it that is ready, into the texture.</summary>
    /// <returns>By how many pictures the texture is behind.</returns>
    public int Show(int picture, Texture texture)
    {
        var (hasEnded, newest) = (_hasEnded, Math.Min(picture, _decoded - 1));
        if (newest >= _next)
        {
            Slot(newest).CopyTo(texture.Pixels);
            texture.MarkChanged();
            _next = newest + 1;
        }
        if (!_isFilling && !hasEnded && !HasStalled && _decoded - _next <= LowWater)
        {
            _isFilling = true;
            Workers.Run(Fill);
        }
        return hasEnded && _failure is null ? 0 : picture - newest;
    }

    /// <summary>Lets go of the spare ring, once the play is over and no stream soon follows.</summary>
    public static void ForgetSpareRing() => Volatile.Write(ref _spareRing, null);

    public void Dispose() => Dispose(keepsRing: true);

    /// <param name="keepsRing">Whether the ring becomes the spare, for a stream that soon follows.</param>
    public void Dispose(bool keepsRing)
    {
        _cancellation.Cancel();
        Workers.Run(() =>
        {
            lock (_decoding) _decoder?.Dispose();

            // A fill that starts after this sees the cancellation and writes nothing.
            if (keepsRing) Volatile.Write(ref _spareRing, _ring);
        });
    }

    private Span<byte> Slot(int picture) => _ring.AsSpan(picture % Capacity * PictureSize, PictureSize);

    private void Fill()
    {
        lock (_decoding)
        {
            try
            {
                if (!HasStalled) Decode(_decoder ??= Start());
            }
            catch (Exception exception)
                when (exception is InvalidDataException or DecoderFailure or Win32Exception or IOException)
            {
                if (HasStalled) return;
                IsDecoderAtFault = Decoder.IsAtFault(program, exception);
                (_failure, _hasEnded) = (exception.Message, true);
            }
            finally
            {
                _cancellation.CancelAfter(Timeout.Infinite);
                _isFilling = false;
            }
        }
    }

    private void Decode(Decoder decoder)
    {
        while (_decoded - _next < Capacity)
        {
            _cancellation.CancelAfter(Patience);
            if (!decoder.Read(Slot(_decoded)))
            {
                decoder.Finish();
                _hasEnded = true;
                return;
            }
            _decoded++;
        }
    }

    private Decoder Start()
    {
        var microseconds = _first * 1_000_000L / PicturesPerSecond;
        var filters = $"fps={PicturesPerSecond}:start_time=0,"
            + $"scale={Width}:{Height}:force_original_aspect_ratio=increase,crop={Width}:{Height}";
        string[] raw = ["-map", "0:v:0", "-vf", filters, "-pix_fmt", "rgba", "-f", "rawvideo"];
        return new Decoder(program, file, ["-ss", $"{microseconds}us"], raw, _cancellation.Token);
    }
}
