using Pandrel.Game;

namespace Pandrel.Playtest;

internal enum Steering { Off, Auto, Human }

/// <summary>
/// Plays by dragging the finger. Every tick it finds the best line through what lies ahead and takes that line's
/// first step. <see cref="Steering.Auto"/> sees all that the game shows within two thirds of a second, and follows
/// its line at once: it shows that a chart can be cleared. <see cref="Steering.Human"/> has a person's limits: it
/// knows of a thing only a reaction time after it has come onto the screen, looks a second ahead, and its finger
/// speeds up and slows down as a hand does.
/// </summary>
internal sealed class SteeringBot(Finger finger)
{
    /// <summary>Units between the sideways places that the bot tells apart.</summary>
    private const float Spacing = 0.05f;

    /// <summary>Units kept clear of the very edge of a reach.</summary>
    private const float Margin = 0.02f;

    private const float NoteWorth = 100, CoinWorth = 30, BombCost = 10_000, StepCost = 0.1f, CentringWorth = 3;

    private static readonly int Places = (int)MathF.Round(2 * BattleService.EdgeX / Spacing) + 1;

    private readonly Dictionary<Holder, double> _noticed = [];

    /// <summary>What it is worth to be at a place after this tick's move, after the next tick's, and so on.</summary>
    private float[,] _worth = new float[0, Places];

    private Limits _limits = Limits.Machine;
    private bool _isHolding;

    /// <summary>The finger's speed, in units a second of the runner's movement.</summary>
    private float _speed;

    public Steering Mode
    {
        get;
        set
        {
            field = value;
            _limits = value == Steering.Human ? Limits.Person : Limits.Machine;
            _worth = new float[_limits.TicksAhead, Places];
            _noticed.Clear();
        }
    }

    private static float RunnerX => BattleScene.GetPlayer().GetLocalPosition().X;

    /// <summary>To be called before every tick.</summary>
    public void Steer()
    {
        if (finger.IsBusy)
        {
            (_isHolding, _speed) = (false, 0);
        }
        else if (Mode == Steering.Off || Services.Battle is not BattleService battle
            || battle.GetBattleState() != BattleState.Running)
        {
            if (_isHolding) Touch.Cancel();
            (_isHolding, _speed) = (false, 0);
            _noticed.Clear();
        }
        else if (_isHolding && Touch.IsDown)
        {
            Touch.Move(Touch.Position + Vector2.UnitX * ToPixels(Move(NextX(battle, RunnerX) - RunnerX)));
        }
        else
        {
            Touch.Press(new Vector2(Screen.Width / 2f + ToPixels(RunnerX), Screen.Height / 4f));
            _isHolding = true;
        }
    }

    private static float ToPixels(float units) => units / BattleService.SteeringRange * Screen.Width;

    private static float XOf(int place) => place * Spacing - BattleService.EdgeX;

    /// <summary>Whether the camera's picture shows a place on the map.</summary>
    private static bool IsOnScreen(Holder holder)
    {
        if (!holder.IsView || Camera.Main is not { } camera) return false;
        var seen = camera.WorldToViewport(holder.Object.Position);
        return seen.Z > camera.NearClip && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
    }

    /// <summary>Jitter for a reaction time: a bell curve of the given spread, cut off at twice that.</summary>
    private static double Jitter(double spread)
    {
        var sum = 0f;
        for (var i = 0; i < 4; i++) sum += Chance.Range(-1f, 1f);
        return Math.Clamp(sum * spread * Math.Sqrt(0.75), -2 * spread, 2 * spread);
    }

    /// <summary>The finger's move this tick towards a wanted one, as far as its speed and acceleration allow.</summary>
    private float Move(float wanted)
    {
        if (_limits.Acceleration is not { } acceleration) return wanted;
        var (tick, away) = (Clock.Delta, Math.Abs(wanted));

        // As fast as lets it stop where it is going.
        var aim = MathF.Sign(wanted) * MathF.Min(_limits.Speed, MathF.Min(MathF.Sqrt(2 * acceleration * away),
            away / tick));
        _speed += Math.Clamp(aim - _speed, -acceleration * tick, acceleration * tick);
        return _speed * tick;
    }

    /// <summary>
    /// The move whose place is judged first once the runner has passed a distance: a move counts a tick later.
    /// </summary>
    private int MoveAt(BattleService battle, double distance) =>
        (int)Math.Floor(Math.Min(battle.TimeUntil(distance) * Clock.TicksPerSecond, _limits.TicksAhead + 1)) - 1;

    /// <summary>Whether the bot knows of a thing by now.</summary>
    private bool Knows(Holder holder)
    {
        if (_limits.ReactionSeconds is not { } reaction) return true;
        if (!_noticed.TryGetValue(holder, out var known))
        {
            if (!IsOnScreen(holder)) return false;
            _noticed[holder] = known = Clock.Seconds + reaction + Jitter(_limits.ReactionSpread);
        }

        return known <= Clock.Seconds;
    }

    private float NextX(BattleService battle, float x)
    {
        Array.Clear(_worth);
        foreach (var note in battle.Notes.InSight) Weigh(battle, note, Reach.Cut, NoteWorth, moves: 1);
        foreach (var coin in battle.Coins.InSight) Weigh(battle, coin, Reach.Collect, CoinWorth, moves: 2);
        foreach (var bomb in battle.Bombs.InSight)
            Weigh(battle, bomb, Reach.Stumble, -BombCost, moves: _limits.TicksAhead);

        for (var move = _limits.TicksAhead - 2; move >= 0; move--)
        {
            for (var place = 0; place < Places; place++) _worth[move, place] += BestStep(move + 1, place).Worth;
        }

        // A hand that cannot turn at once steers for where the line will be a little later.
        var at = (int)MathF.Round((x + BattleService.EdgeX) / Spacing);
        for (var move = 0; move < _limits.LeadTicks; move++) at = BestStep(move, at).Place;
        return XOf(at);
    }

    /// <summary>
    /// Adds an object's worth to the places that reach it, for the first so many moves in which they do.
    /// </summary>
    private void Weigh(BattleService battle, Holder target, Reach reach, float worth, int moves)
    {
        if (target.IsCrashed || !Knows(target)) return;
        var first = Math.Max(MoveAt(battle, target.Z - reach.Far), 0);
        var limit = Math.Min(Math.Min(MoveAt(battle, target.Z - reach.Near), first + moves), _limits.TicksAhead);
        var sideways = reach.Sideways - Math.Sign(worth) * Margin;
        for (var move = first; move < limit; move++)
        {
            for (var place = 0; place < Places; place++)
            {
                var aside = Math.Abs(XOf(place) - target.X);
                if (aside < sideways)
                    _worth[move, place] += worth + CentringWorth * Math.Sign(worth) * (1 - aside * aside);
            }
        }
    }

    private (int Place, float Worth) BestStep(int move, int from)
    {
        var stride = _limits.Stride;
        var best = (Place: from, Worth: _worth[move, from]);
        for (var place = Math.Max(from - stride, 0); place <= Math.Min(from + stride, Places - 1); place++)
        {
            // Squared, so that a line bends smoothly when it has the time.
            var worth = _worth[move, place] - StepCost * (place - from) * (place - from) / stride;
            if (worth > best.Worth) best = (place, worth);
        }

        return best;
    }

    /// <param name="TicksAhead">How far ahead it plans.</param>
    /// <param name="Speed">Units a second of the runner's movement at which the finger drags at most.</param>
    /// <param name="Acceleration">Units a second squared, or none for a finger that turns at once.</param>
    /// <param name="ReactionSeconds">From a thing's coming onto the screen until the bot knows of it.</param>
    /// <param name="LeadTicks">How far along its line it aims.</param>
    private sealed record Limits(
        int TicksAhead, float Speed, float? Acceleration, double? ReactionSeconds, double ReactionSpread,
        int LeadTicks)
    {
        /// <summary>12 units a second, a drag across the whole screen in 0.8 s.</summary>
        public static readonly Limits Machine = new(40, 12, null, null, 0, 1);

        /// <summary>
        /// A drag of at most 10 units a second, the whole screen in a second (6 cm/s on a phone 6 cm across), which
        /// it reaches in a tenth of a second (100 units a second squared, about 0.6 m/s²): one lane, from rest to
        /// rest, takes 0.22 s. It reacts after 250 ms, give or take 40 ms.
        /// </summary>
        public static readonly Limits Person = new(60, 10, 100, 0.25, 0.04, 6);

        /// <summary>Places that a planned line may cross in a tick.</summary>
        public int Stride => (int)MathF.Round(Speed / Clock.TicksPerSecond / Spacing);
    }
}
