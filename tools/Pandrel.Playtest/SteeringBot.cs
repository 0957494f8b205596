using Pandrel.Game;

namespace Pandrel.Playtest;

/// <summary>
/// Plays by dragging the finger, no faster than a person does, and sees only what is in sight. Every tick it finds
/// the best line through the next two thirds of a second and takes that line's first step.
/// </summary>
internal sealed class SteeringBot(Finger finger)
{
    private const int TicksAhead = 40;

    /// <summary>Units between the sideways places that the bot tells apart.</summary>
    private const float Spacing = 0.05f;

    /// <summary>Places a tick: 12 units a second, which is a drag across the whole screen in 0.8 s.</summary>
    private const int Stride = 4;

    /// <summary>Units kept clear of the very edge of a reach.</summary>
    private const float Margin = 0.02f;

    private const float NoteWorth = 100, CoinWorth = 30, BombCost = 10_000, StepCost = 0.1f, CentringWorth = 3;

    private static readonly int Places = (int)MathF.Round(2 * BattleService.EdgeX / Spacing) + 1;

    /// <summary>What it is worth to be at a place after this tick's move, after the next tick's, and so on.</summary>
    private readonly float[,] _worth = new float[TicksAhead, Places];

    private bool _isHolding;

    public bool IsOn { get; set; }

    private static float RunnerX => BattleScene.GetPlayer().GetLocalPosition().X;

    /// <summary>To be called before every tick.</summary>
    public void Steer()
    {
        if (finger.IsBusy)
        {
            _isHolding = false;
        }
        else if (!IsOn || Services.Battle is not BattleService battle || battle.GetBattleState() != BattleState.Running)
        {
            if (_isHolding) Touch.Cancel();
            _isHolding = false;
        }
        else if (_isHolding && Touch.IsDown)
        {
            Touch.Move(Touch.Position + Vector2.UnitX * ToPixels(NextX(battle, RunnerX) - RunnerX));
        }
        else
        {
            Touch.Press(new Vector2(Screen.Width / 2f + ToPixels(RunnerX), Screen.Height / 4f));
            _isHolding = true;
        }
    }

    private static float ToPixels(float units) => units / BattleService.SteeringRange * Screen.Width;

    private static float XOf(int place) => place * Spacing - BattleService.EdgeX;

    /// <summary>
    /// The move whose place is judged first once the runner has passed a distance: a move counts a tick later.
    /// </summary>
    private static int MoveAt(BattleService battle, double distance) =>
        (int)Math.Floor(Math.Min(battle.TimeUntil(distance) * Clock.TicksPerSecond, TicksAhead + 1)) - 1;

    private float NextX(BattleService battle, float x)
    {
        Array.Clear(_worth);
        foreach (var note in battle.Notes.InSight) Weigh(battle, note, Reach.Cut, NoteWorth, moves: 1);
        foreach (var coin in battle.Coins.InSight) Weigh(battle, coin, Reach.Collect, CoinWorth, moves: 2);
        foreach (var bomb in battle.Bombs.InSight) Weigh(battle, bomb, Reach.Stumble, -BombCost, moves: TicksAhead);

        for (var move = TicksAhead - 2; move >= 0; move--)
        {
            for (var place = 0; place < Places; place++) _worth[move, place] += BestStep(move + 1, place).Worth;
        }

        return XOf(BestStep(0, (int)MathF.Round((x + BattleService.EdgeX) / Spacing)).Place);
    }

    /// <summary>
    /// Adds an object's worth to the places that reach it, for the first so many moves in which they do.
    /// </summary>
    private void Weigh(BattleService battle, Holder target, Reach reach, float worth, int moves)
    {
        if (target.IsCrashed) return;
        var first = Math.Max(MoveAt(battle, target.Z - reach.Far), 0);
        var limit = Math.Min(Math.Min(MoveAt(battle, target.Z - reach.Near), first + moves), TicksAhead);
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
        var best = (Place: from, Worth: _worth[move, from]);
        for (var place = Math.Max(from - Stride, 0); place <= Math.Min(from + Stride, Places - 1); place++)
        {
            // Squared, so that a line bends smoothly when it has the time.
            var worth = _worth[move, place] - StepCost * (place - from) * (place - from) / Stride;
            if (worth > best.Worth) best = (place, worth);
        }

        return best;
    }
}
