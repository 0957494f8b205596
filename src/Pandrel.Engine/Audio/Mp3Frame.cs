/*
 * Parses a frame's four-byte header and hands out the bits behind it. MoveTo must succeed before
 * anything else is read, since the properties decode the stored header on each call and Body and
 * ReadBits rely on the frame's bounds. One instance serves a whole file, moved from frame to
 * frame, and shares the file's bytes without copying them.
 */
using System.Buffers.Binary;
using NLayer;

namespace Pandrel.Engine;

/// <summary>One Layer III frame of a file, in the form that the decoder reads.</summary>
internal sealed class Mp3Frame(byte[] file) : IMpegFrame
{
    public const int MostSamples = 1152;

    private const int HeaderSize = 4;
    private const int ChecksumSize = 2;

    private static readonly int[] SampleRates = [44100, 48000, 32000];
    private static readonly int[] Kilobits = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    private static readonly int[] LowRateKilobits = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];

    private uint _header;
    private int _offset;
    private int _end;
    private int _bit;

    public MpegVersion Version => Field(19, 2) switch
    {
        3 => MpegVersion.Version1,
        2 => MpegVersion.Version2,
        0 => MpegVersion.Version25,
        _ => MpegVersion.Unknown,
    };

    public MpegLayer Layer => MpegLayer.LayerIII;

    public bool HasCrc => Field(16, 1) == 0;

    public int BitRateIndex => Field(12, 4);

    public int SampleRateIndex => Field(10, 2);

    public MpegChannelMode ChannelMode => (MpegChannelMode)Field(6, 2);

    public int ChannelModeExtension => Field(4, 2);

    public bool IsCopyrighted => Field(3, 1) == 1;

    public bool IsCorrupted => false;

    public int BitRate => 1000 * (IsLowRate ? LowRateKilobits : Kilobits)[BitRateIndex];

    public int SampleRate => SampleRates[SampleRateIndex] / (Version == MpegVersion.Version25 ? 4 : IsLowRate ? 2 : 1);

    public int SampleCount => IsLowRate ? MostSamples / 2 : MostSamples;

    /// <summary>
    /// The division drops the fraction and the padding bit adds a byte: 128 kbit/s at 44100 Hz
    /// gives 144 * 128000 / 44100 = 417, or 418 when padded.
    /// </summary>
    public int FrameLength => SampleCount / 8 * BitRate / SampleRate + Field(9, 1);

    public int Channels => ChannelMode == MpegChannelMode.Mono ? 1 : 2;

    /// <summary>What follows the header and the side information.</summary>
    public ReadOnlySpan<byte> Body
    {
        get
        {
            // The side information's size depends on version and channel count; the Math.Min below
            // leaves a shorter frame with an empty body.
            var sideSize = IsLowRate ? (Channels == 1 ? 9 : 17) : (Channels == 1 ? 17 : 32);
            return file.AsSpan(Math.Min(_offset + HeaderSize + sideSize, _end).._end);
        }
    }

    private bool IsLowRate => Version != MpegVersion.Version1;

    /// <returns>Whether a whole frame stands at that offset.</returns>
    public bool MoveTo(int offset)
    {
        if (offset > file.Length - HeaderSize || file[offset] != 0xFF) return false;
        _header = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
        var isLayer3 = Field(21, 11) == 0x7FF && Field(17, 2) == 1 && Version != MpegVersion.Unknown;
        // These indices lie outside the tables or give a bit rate of 0, so they must be refused
        // before FrameLength uses them. By now the header is overwritten, so after a refusal the
        // properties no longer describe the previous frame.
        if (!isLayer3 || BitRateIndex is 0 or 15 || SampleRateIndex == 3) return false;

        (_offset, _end) = (offset, offset + FrameLength);
        Reset();
        return _end <= file.Length;
    }

    public void Reset() => _bit = (_offset + HeaderSize + (HasCrc ? ChecksumSize : 0)) * 8;

    /// <returns>-1 beyond the frame's end.</returns>
    public int ReadBits(int bitCount)
    {
        if (_bit + bitCount > _end * 8) return -1;
        var (bits, end) = (0L, _bit + bitCount);
        for (var at = _bit / 8; at * 8 < end; at++) bits = bits << 8 | file[at];
        _bit = end;
        // Whole bytes were gathered, so the bits past the end are shifted out and those before the
        // start masked off: 4 bits from bit 6 end at 10, which shifts two bytes by 6.
        return (int)(bits >> (-end & 7) & (1L << bitCount) - 1);
    }

    private int Field(int lowestBit, int width) => (int)(_header >> lowestBit) & (1 << width) - 1;
}
