using System.Runtime.InteropServices;

namespace Pandrel.Tests;

/// <summary>What the engine plays from now on.</summary>
public sealed class Recording
{
    private const int HeaderSize = 44;

    private readonly string _file = Path.Join(Runtime.DataFolder, "recording.wav");

    public Recording() => Audio.Record(_file);

    /// <summary>Ends the run and gives the samples of one channel; 0 is the left one.</summary>
    public int[] Finish(int channel = 0)
    {
        Runtime.Stop();
        var bytes = File.ReadAllBytes(_file);
        Assert.Equal(bytes.Length - HeaderSize, BitConverter.ToInt32(bytes, HeaderSize - sizeof(int)));
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize)).ToArray();
        return [.. samples.Where((_, i) => i % 2 == channel).Select(sample => (int)sample)];
    }
}
