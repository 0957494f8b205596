/*
 * Writes a provisional header, appends what the mixer has rendered since the last CatchUp, and on
 * Dispose rewrites the header with the real size. Dispose fetches no samples itself, so a last
 * CatchUp must come before it.
 */
namespace Pandrel.Engine;

/// <summary>Copies a mixer's output to a 16-bit stereo WAV file.</summary>
internal sealed class WavRecorder : IDisposable
{
    private const int HeaderSize = 44;
    private const short Channels = 2;
    private const short FrameSize = Channels * sizeof(short);

    private readonly BinaryWriter _file;
    private readonly Mixer _mixer;
    private long _next;

    public WavRecorder(string file, Mixer mixer)
    {
        (_file, _mixer, _next) = (new BinaryWriter(File.Create(file)), mixer, mixer.Position);
        WriteHeader(0);
    }

    public void CatchUp()
    {
        for (var end = _mixer.Position; _next < end; _next++)
        {
            // Samples that have left the mixer's history become silence, which keeps later sound
            // at its proper time.
            var sample = end - _next < Mixer.HistoryLength ? _mixer.Rendered(_next) : Vector2.Zero;
            _file.Write(Pcm.ToInteger(sample.X));
            _file.Write(Pcm.ToInteger(sample.Y));
        }
    }

    public void Dispose()
    {
        var dataSize = (uint)(_file.BaseStream.Length - HeaderSize);
        _file.Seek(0, SeekOrigin.Begin);
        WriteHeader(dataSize);
        _file.Dispose();
    }

    private void WriteHeader(uint dataSize)
    {
        const int formatSize = 16;
        const short integerSamples = 1, bitsPerSample = 16;

        _file.Write("RIFF"u8);
        // This size leaves out the first 8 bytes, so it is 36 plus the data. Each argument's type
        // sets its width in the file.
        _file.Write(HeaderSize - 8 + dataSize);
        _file.Write("WAVEfmt "u8);
        _file.Write(formatSize);
        _file.Write(integerSamples);
        _file.Write(Channels);
        _file.Write(Audio.SampleRate);
        _file.Write(Audio.SampleRate * FrameSize);
        _file.Write(FrameSize);
        _file.Write(bitsPerSample);
        _file.Write("data"u8);
        _file.Write(dataSize);
    }
}
