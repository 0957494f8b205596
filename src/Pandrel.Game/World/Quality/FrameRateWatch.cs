namespace Pandrel.Game;

/// <summary>
/// Asks a scene to lower its quality whenever three seconds in a row have shown too few pictures. It gives the scene
/// ten seconds to settle first, and again after every pause. Disable it when there is no step left to take.
/// </summary>
public sealed class FrameRateWatch(Action stepDown) : Behaviour
{
    public const int TARGET_FRAME = 60;
    private const double QUALITY_FRAME_LIMIT = 55;
    private const double FRAME_INTERVAL = 1;
    private const double SettlingSeconds = 10;
    private const int SlowSamplesNeeded = 3;

    private double _startTime;
    private double _lastTime;
    private long _lastPictures;
    private int _slowSamples;

    protected override void OnCreate()
    {
        _startTime = _lastTime = Clock.RealSeconds;
        _lastPictures = Clock.Pictures;
    }

    protected override void OnTick()
    {
        var now = Clock.RealSeconds;
        if (now - _lastTime < FRAME_INTERVAL) return;
        var rate = (Clock.Pictures - _lastPictures) / (now - _lastTime);
        (_lastTime, _lastPictures) = (now, Clock.Pictures);

        _slowSamples = rate > QUALITY_FRAME_LIMIT ? 0 : _slowSamples + 1;
        if (_slowSamples < SlowSamplesNeeded || now - _startTime <= SettlingSeconds) return;
        _slowSamples = 0;
        stepDown();
    }

    protected override void OnApplicationPause(bool paused) => (_startTime, _slowSamples) = (Clock.RealSeconds, 0);
}
