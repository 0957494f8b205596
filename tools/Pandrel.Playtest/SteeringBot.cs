using Pandrel.Game;

namespace Pandrel.Playtest;

internal enum Steering { Off, Auto, Human }

/// <summary>
/// Plays by dragging the finger. Every tick it finds the best line through what lies ahead and takes that line's
/// first step. <see cref="Steering.Auto"/> sees all that the game shows within two thirds of a second, and follows
/// its line at once: it shows that a chart can be cleared. <see cref="Steering.Human"/> has a person's limits: it
/// knows of a thing only a reaction time after it has come onto the screen, keeps its eyes on the next two boxes
/// and plans its line no further, misjudges where a box stands the more, the further and faster it must go for it,
/// and its finger speeds up and slows down as a hand does. Its slips come from a random of its own, started alike
/// for every play, so that a play repeats.
/// </summary>
internal sealed class SteeringBot(Finger finger)
{
    /// <summary>Units between the sideways places that the bot tells apart.</summary>
    private const float Spacing = 0.05f;

    /// <summary>Units kept clear of the very edge of a reach.</summary>
    private const float Margin = 0.02f;

    private const float NoteWorth = 100, CoinWorth = 30, BombCost = 10_000, StepCost = 0.1f, CentringWorth = 3;

    private static readonly int Places = (int)MathF.Round(2 * BattleService.EdgeX / Spacing) + 1;

    /// <summary>Where the human's slips start, the same for every play.</summary>
    private const int Seed = 25;

    private readonly Dictionary<Holder, double> _noticed = [];

    /// <summary>Units by which the bot misjudges where each box that it has looked at stands.</summary>
    private readonly Dictionary<Holder, float> _misjudged = [];

    private Random _slips = new(Seed);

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
            _misjudged.Clear();
            _slips = new Random(Seed);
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
            _misjudged.Clear();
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

    /// <summary>A slip of a bell curve's given spread, cut off at twice that.</summary>
    private double Jitter(double spread)
    {
        var sum = 0.0;
        for (var i = 0; i < 4; i++) sum += 2 * _slips.NextDouble() - 1;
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
        foreach (var (note, error) in Watched(battle, x)) Weigh(battle, note, Reach.Cut, NoteWorth, moves: 1, error);
        foreach (var coin in battle.Coins.InSight) Weigh(battle, coin, Reach.Collect, CoinWorth, moves: 2);
        foreach (var bomb in battle.Bombs.InSight)
            Weigh(battle, bomb, Reach.Stumble, -BombCost, moves: _limits.TicksAhead);

        for (var move = _limits.TicksAhead - 2; move >= 0; move--)
        {
            for (var place = 0; place < Places; place++) _worth[move, place] += BestStep(move + 1, place).Worth;
        }

        // A hand that cannot turn at once steers for where the line will be a little later, but cuts no corner
        // across a bomb to get there.
        var from = (int)MathF.Round((x + BattleService.EdgeX) / Spacing);
        var at = from;
        for (var move = 0; move < _limits.LeadTicks; move++)
        {
            var next = BestStep(move, at).Place;
            var isClear = Enumerable.Range(0, move + 1)
                .All(step => _worth[step, from + (next - from) * (step + 1) / (move + 1)] > -BombCost / 2);
            if (!isClear) break;
            at = next;
        }

        return XOf(at);
    }

    /// <summary>
    /// The boxes that the bot has its eyes on, each with the units by which it misjudges where it stands. That is set
    /// when it first looks at a row of boxes, from how far and how fast it must go there from the row before (or from
    /// where it stands): a hand sent far in a hurry falls short, and a short, unhurried move lands true.
    /// </summary>
    private List<(Holder Note, float Error)> Watched(BattleService battle, float x)
    {
        var watched = new List<(Holder, float)>();
        var (fromX, fromSeconds, rows, error) = (x, 0.0, 0, 0f);
        Holder? row = null;
        foreach (var note in battle.Notes.InSight)
        {
            if (note.IsCrashed || !Knows(note) || battle.TimeUntil(note.Z - Reach.Cut.Near) <= 0) continue;
            if (row is null || note.Z != row.Z)
            {
                if (++rows > _limits.Attention) break;
                row = note;
                var seconds = battle.TimeUntil(note.Z - Reach.Cut.Far);
                if (!_misjudged.TryGetValue(row, out error))
                {
                    var distance = MathF.Abs(note.X - fromX);
                    var speed = distance / (float)Math.Max(seconds - fromSeconds, Clock.Delta);
                    var hurry = Math.Max(speed - _limits.EasySpeed, 0);
                    var spread = MathF.Min(
                        _limits.AimPerUnit * distance + _limits.AimPerSpeed * hurry, _limits.MostAim);
                    _misjudged[row] = error = -MathF.Sign(note.X - fromX) * MathF.Abs((float)Jitter(spread));
                }

                (fromX, fromSeconds) = (note.X, seconds);
            }

            watched.Add((note, error));
        }

        return watched;
    }

    /// <summary>
    /// Adds an object's worth to the places that reach it, for the first so many moves in which they do.
    /// </summary>
    /// <param name="error">Units by which the bot takes it to stand further right than it does.</param>
    private void Weigh(BattleService battle, Holder target, Reach reach, float worth, int moves, float error = 0)
    {
        if (target.IsCrashed || !Knows(target)) return;
        var first = Math.Max(MoveAt(battle, target.Z - reach.Far), 0);
        var limit = Math.Min(Math.Min(MoveAt(battle, target.Z - reach.Near), first + moves), _limits.TicksAhead);
        var sideways = reach.Sideways - Math.Sign(worth) * Margin + (worth < 0 ? _limits.BombBerth : 0);
        for (var move = first; move < limit; move++)
        {
            for (var place = 0; place < Places; place++)
            {
                var aside = Math.Abs(XOf(place) - target.X - error);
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
    /// <param name="Attention">How many boxes ahead it plans for, a pair counting as one.</param>
    /// <param name="AimPerUnit">The spread of its misjudging, in units for each unit that it must go sideways.</param>
    /// <param name="AimPerSpeed">
    /// Likewise for each unit a second beyond <paramref name="EasySpeed"/> at which it must go.
    /// </param>
    /// <param name="MostAim">The widest spread of its misjudging, in units.</param>
    /// <param name="BombBerth">Units that it keeps clear of a bomb beyond the bomb's reach.</param>
    private sealed record Limits(
        int TicksAhead, float Speed, float? Acceleration, double? ReactionSeconds, double ReactionSpread,
        int LeadTicks, int Attention = int.MaxValue, float AimPerUnit = 0, float AimPerSpeed = 0,
        float EasySpeed = 0, float MostAim = 0, float BombBerth = 0)
    {
        /// <summary>12 units a second, a drag across the whole screen in 0.8 s.</summary>
        public static readonly Limits Machine = new(40, 12, null, null, 0, 1);

        /// <summary>
        /// A drag of at most 10 units a second, the whole screen in a second (6 cm/s on a phone 6 cm across), which
        /// it reaches in a tenth of a second (100 units a second squared, about 0.6 m/s²): one lane, from rest to
        /// rest, takes 0.22 s. It reacts after 250 ms, give or take 40 ms. It plans for the next two rows of boxes.
        /// It falls short of a box by a spread of 5 % of the way there, and of 2 units more for each unit a second
        /// that the move asks beyond an easy 4.8 (a lane in a quarter of a second), up to 1.8 units: a lane in
        /// 0.2 s misses by about a lane. It gives bombs 0.3 units more room than they need.
        /// </summary>
        public static readonly Limits Person = new(60, 10, 100, 0.25, 0.04, 6, 2, 0.05f, 2, 4.8f, 1.8f, 0.3f);

        /// <summary>Places that a planned line may cross in a tick.</summary>
        public int Stride => (int)MathF.Round(Speed / Clock.TicksPerSecond / Spacing);
    }
}
