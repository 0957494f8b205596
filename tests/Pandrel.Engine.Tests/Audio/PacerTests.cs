/*
 * Runs the Pacer against a simulated clock and a simulated sound device, so that drift, a lost
 * device and a stalled game can be played out without waiting. Pass moves the clock on by a
 * millisecond and lets the device draw when it needs samples, and Run adds the game's ticks as the
 * Pacer calls for them. What the device draws gathers in _heard, and changes of pause in _pauses.
 */
namespace Pandrel.Engine.Tests;

public sealed class PacerTests : AudioTest
{
    private const int Burst = 960;

    private readonly Milliseconds _time = new();
    private readonly Vector2[] _burst = new Vector2[Burst];
    private readonly List<bool> _pauses = [];
    private readonly List<int> _heard = [];
    private readonly Pacer _pacer;
    private double _samplesOwed;

    public PacerTests()
    {
        _pacer = new Pacer(_time);
        Runtime.PauseChanged += _pauses.Add;
    }

    public override void Dispose()
    {
        // Delegates made from the same list and method are equal, so this removes the one added in
        // the constructor.
        Runtime.PauseChanged -= _pauses.Add;
        base.Dispose();
    }

    [Theory]
    [InlineData(0.997)]
    [InlineData(1.003)]
    public void TicksFollowADeviceThatDriftsAndSoundsKeepTheirSpacing(double deviceSpeed)
    {
        // A click is a single sample, so each nonzero sample heard marks one tick.
        var (source, click) = (Source(), Level(9000, length: 1));
        Run(1000, deviceSpeed);
        var start = Clock.Ticks;
        Run(60_000, deviceSpeed, () => source.PlayOnce(click));

        var clicks = _heard.Index().Where(sample => sample.Item != 0).Select(sample => sample.Index).ToArray();
        // A minute is 3600 ticks by the clock, but 3589 at a device speed of 0.997: the device
        // sets the pace.
        Assert.InRange(Clock.Ticks - start - 3600 * deviceSpeed, -2, 2);
        Assert.InRange(Clock.Ticks - start - clicks.Length, 0, 4);
        Assert.All(clicks.Zip(clicks.Skip(1)), pair => Assert.Equal(735, pair.Second - pair.First));
    }

    [Fact]
    public void TheGameRunsOnWhileTheDeviceIsGoneAndTheMusicComesBackInStep()
    {
        var music = Source(Ramp(30000), loops: true);
        music.Play();
        Run(1000, deviceSpeed: 1);
        Run(3000, deviceSpeed: 0);
        Assert.InRange(Clock.Ticks, 238, 242);
        Run(1000, deviceSpeed: 1);

        Assert.InRange(Clock.Ticks, 297, 303);
        Assert.Empty(_pauses);
        AssertHeardInStep(music);
    }

    [Fact]
    public void AStallIsAPauseThatCostsNoGameTime()
    {
        var music = Source(Ramp(30000), loops: true);
        music.Play();
        Run(1000, deviceSpeed: 1);
        // The device goes on drawing for 800 ms while nobody asks for due ticks.
        for (var i = 0; i < 800; i++) Pass(deviceSpeed: 1);
        Run(1000, deviceSpeed: 1);

        Assert.Equal([true, false], _pauses);
        // Two seconds are 120 ticks; making up the stall would add 48.
        Assert.InRange(Clock.Ticks, 116, 122);
        AssertHeardInStep(music);
    }

    [Fact]
    public void NeitherDrawingNorTheSpectrumAllocates()
    {
        var (source, values) = (Source(Tone(440), loops: true), new float[512]);
        // The least of three tries counts, so allocations on first use do not matter.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            source.PlayAfter(0.01);
            for (var i = 0; i < 10; i++) _pacer.Draw(_burst);
            Spectrum.Read(values, 0, SpectrumWindow.Blackman);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    /// <summary>
    /// A ramp's sample is its own position, so this measures how far the game is ahead of the
    /// sound. Both must be in the same round of the loop.
    /// </summary>
    private void AssertHeardInStep(AudioSource music) =>
        Assert.InRange(music.Time * 44100 - _heard[^1], Audio.Lead - 735 - 200, Audio.Lead + Burst + 200);

    /// <summary>The game's loop, which looks for due ticks every four milliseconds.</summary>
    private void Run(int milliseconds, double deviceSpeed, Action? afterTick = null)
    {
        for (var i = 0; i < milliseconds; i++)
        {
            Pass(deviceSpeed);
            for (var due = i % 4 == 0 ? _pacer.TicksDue() : 0; due > 0; due--)
            {
                Runtime.Tick();
                afterTick?.Invoke();
            }
        }
    }

    private void Pass(double deviceSpeed)
    {
        _time.Now++;
        // The device draws once it is owed anything. At speed 1 the first draw leaves -915.9, so
        // the next comes 21 passes later.
        if ((_samplesOwed += 44.1 * deviceSpeed) <= 0) return;
        _samplesOwed -= Burst;
        _pacer.Draw(_burst);
        _heard.AddRange(_burst.Select(sample => (int)MathF.Round(sample.X * 32768)));
    }

    private sealed class Milliseconds : TimeProvider
    {
        public long Now { get; set; }

        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => Now;
    }
}
