/*
 * Plays at random and checks after each action that the player is neither in debt nor stuck. Step
 * calls Act, then reads the balances and the open screens and updates two counters of steps since
 * a good place was last seen. The game must not be paused when Step is called, since the finger
 * ticks it.
 */
using Pandrel.Game;

namespace Pandrel.Playtest;

/// <summary>Does what no sensible player would, at random, and fails on a debt or a dead end.</summary>
internal sealed class Monkey(Playback playback, Finger finger, Random random)
{
    /// <summary>
    /// Not reached in practice: SomeTime multiplies it by two shares below 1, which favours short
    /// waits and averages half a second.
    /// </summary>
    private const float LongestWait = 2;

    /// <summary>
    /// A sound game lets the monkey come home, and from there into a play or the offer of energy, well within this
    /// many steps.
    /// </summary>
    private const int MostStepsAway = 3000;

    /// <summary>
    /// Separate counts, because a game can keep returning home and still offer no way into a play.
    /// </summary>
    private int _stepsSinceHome, _stepsSincePlay;

    public void Step()
    {
        Act();
        var state = Contexts.sharedInstance.userState;
        if (state.coin.value < 0 || state.energy.value < 0)
            throw new ScriptFailure($"the player has {state.coin.value} coins and {state.energy.value} energy");

        string[] screens = [.. GameState.Screens];
        // Home counts only when it is the sole open screen; for a play, below, it is enough that
        // its panel is on top.
        _stepsSinceHome = screens is [nameof(MainPanel)] ? 0 : _stepsSinceHome + 1;
        _stepsSincePlay = screens is [.., nameof(BattlePanel) or nameof(EnergyVipPanel)] ? 0 : _stepsSincePlay + 1;
        // With a limit of 3000, the 3001st step in a row away from home fails.
        if (_stepsSinceHome > MostStepsAway) throw new ScriptFailure("a dead end: there is no way home");
        if (_stepsSincePlay > MostStepsAway) throw new ScriptFailure("a dead end: there is no way into a play");
    }

    private void Act()
    {
        // Out of 100: 50 taps on a control, 10 on any point, 15 drags, 22 waits and 3 pauses.
        switch (random.Next(100))
        {
            case < 50:
                finger.Tap(SomeControl() ?? SomePoint());
                break;
            case < 60:
                finger.Tap(SomePoint());
                break;
            case < 75:
                // Taking off half the screen lets the drag go either way: on 1000 by 600, the
                // point (900, 100) gives (400, -200).
                finger.Drag(SomePoint(), SomePoint() - Screen.Size / 2);
                break;
            case < 97:
                playback.Sleep(SomeTime());
                break;
            default:
                Runtime.SetPaused(true);
                playback.Sleep(SomeTime());
                // Resumed before the tick, which would throw in a pause.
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
        // Shuffled so that the first reachable control is a fair pick; null if a finger can reach
        // none.
        random.Shuffle(controls);
        return controls.Select(Finger.Aim).FirstOrDefault(point => point is not null);
    }
}
