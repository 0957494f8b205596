using System.Buffers.Binary;
using NLayer;

namespace Pandrel.Engine;

/// <summary>
/// An MP3 file whose frames have been found but not decoded. Finding them is quick and gives the exact length, without
/// the silence that the encoder put before and after the sound.
/// </summary>
internal sealed class Mp3File
{
    private const int LargestSize = 32 << 20;

    /// <summary>Samples by which every decoder's output lags, on top of the delay that the encoder declares.</summary>
    private const int DecoderDelay = 529;

    private readonly byte[] _bytes;
    private readonly List<int> _offsets = [];
    private readonly int _skipped;

    /// <exception cref="InvalidDataException">The file holds no MP3 sound, or absurdly much.</exception>
    public Mp3File(string file)
    {
        if (new FileInfo(file).Length > LargestSize) throw new InvalidDataException($"{file} is too large.");
        _bytes = File.ReadAllBytes(file);
        var frame = new Mp3Frame(_bytes);
        FindFrames(frame);
        if (_offsets.Count == 0) throw new InvalidDataException($"{file} is not an MP3 file.");

        frame.MoveTo(_offsets[0]);
        (SampleRate, Channels) = (frame.SampleRate, frame.Channels);
        var padding = 0;
        if (ReadEncoderTag(frame.Body) is { } tag)
        {
            _offsets.RemoveAt(0);
            (_skipped, padding) = (tag.Delay + DecoderDelay, Math.Max(tag.Padding - DecoderDelay, 0));
        }

        Frames = _offsets.Count * frame.SampleCount - _skipped - padding;
        if (Frames <= 0) throw new InvalidDataException($"{file} holds no sound.");
        if (Frames / SampleRate > AudioClip.LongestSeconds) throw new InvalidDataException($"{file} is too long.");
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The sound's length, in samples of one channel.</summary>
    public int Frames { get; }

    /// <summary>
    /// Fills in interleaved samples from first to last, or with none to fill only decodes the frames, which then needs
    /// no room for the whole sound. A damaged frame stays silent and keeps its place.
    /// </summary>
    /// <returns>The number of damaged frames.</returns>
    public int Decode(short[]? samples)
    {
        var (frame, decoder) = (new Mp3Frame(_bytes), new MpegFrameDecoder());
        var block = new float[Mp3Frame.MostSamples * 2];
        var (at, damaged, length) = (-_skipped * Channels, 0, Frames * Channels);
        foreach (var offset in _offsets)
        {
            frame.MoveTo(offset);
            var count = Math.Min(frame.SampleCount * Channels, length - at);
            if (frame.Channels == Channels && TryDecode(ref decoder, frame, block))
            {
                for (var i = Math.Max(-at, 0); samples is not null && i < count; i++)
                    samples[at + i] = Pcm.ToInteger(block[i]);
            }
            else
            {
                damaged++;
            }
            at += count;
        }
        return damaged;
    }

    private static bool TryDecode(ref MpegFrameDecoder decoder, Mp3Frame frame, float[] block)
    {
        try
        {
            return decoder.DecodeFrame(frame, block, 0) > 0;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder trusts a frame's contents, so damage surfaces as almost any exception.
            decoder = new MpegFrameDecoder();
            return false;
        }
    }

    /// <summary>Reads the silent first frame in which an encoder says what it added, if this is one.</summary>
    private static (int Delay, int Padding)? ReadEncoderTag(ReadOnlySpan<byte> body)
    {
        const int fixedSize = 8, seekTableFlag = 4, seekTableSize = 100, delayOffset = 21;

        if (body.Length < fixedSize || !(body.StartsWith("Xing"u8) || body.StartsWith("Info"u8))) return null;
        var flags = BinaryPrimitives.ReadUInt32BigEndian(body[4..]) & 0xF;
        var numbers = BitOperations.PopCount(flags & ~(uint)seekTableFlag);
        var at = fixedSize + numbers * sizeof(int) + ((flags & seekTableFlag) != 0 ? seekTableSize : 0) + delayOffset;
        if (at + 3 > body.Length) return (0, 0);
        return (body[at] << 4 | body[at + 1] >> 4, (body[at + 1] & 0xF) << 8 | body[at + 2]);
    }

    private void FindFrames(Mp3Frame frame)
    {
        var (offset, rate, inStep) = (TitleTagSize(), 0, false);
        while (offset < _bytes.Length)
        {
            if (frame.MoveTo(offset) && (rate == 0 || frame.SampleRate == rate))
            {
                // Any bytes can look like a header, so one that no frame led to needs another behind it.
                var (next, ownRate) = (offset + frame.FrameLength, frame.SampleRate);
                if (inStep || frame.MoveTo(next) && frame.SampleRate == ownRate)
                {
                    _offsets.Add(offset);
                    (offset, rate, inStep) = (next, ownRate, true);
                    continue;
                }
            }
            (offset, inStep) = (offset + 1, false);
        }
    }

    /// <summary>An ID3 tag gives its size in four bytes of seven bits each.</summary>
    private int TitleTagSize() => _bytes is [(byte)'I', (byte)'D', (byte)'3', _, _, _, var a, var b, var c, var d, ..]
        ? 10 + ((a & 0x7F) << 21 | (b & 0x7F) << 14 | (c & 0x7F) << 7 | d & 0x7F)
        : 0;
}
