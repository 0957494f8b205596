namespace Pandrel.Playtest;

/// <summary>Does what no sensible player would, at random.</summary>
internal sealed class Monkey(Playback playback, Finger finger, Random random)
{
    private const float LongestWait = 2;

    public void Step()
    {
        switch (random.Next(100))
        {
            case < 50:
                finger.Tap(SomeControl() ?? SomePoint());
                break;
            case < 60:
                finger.Tap(SomePoint());
                break;
            case < 75:
                finger.Drag(SomePoint(), SomePoint() - Screen.Size / 2);
                break;
            case < 97:
                playback.Sleep(SomeTime());
                break;
            default:
                Runtime.SetPaused(true);
                playback.Sleep(SomeTime());
                Runtime.SetPaused(false);
                playback.Tick();
                break;
        }
    }

    private float SomeTime() => LongestWait * random.NextSingle() * random.NextSingle();

    private Vector2 SomePoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private Vector2? SomeControl()
    {
        var controls = Scenes.Roots.SelectMany(Paths.Shown).Where(widget => widget.Find<Control>() is not null)
            .ToArray();
        random.Shuffle(controls);
        return controls.Select(Finger.Aim).FirstOrDefault(point => point is not null);
    }
}
