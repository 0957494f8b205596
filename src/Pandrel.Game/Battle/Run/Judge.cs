namespace Pandrel.Game;

/// <summary>
/// The stretch ahead of the runner, and the distance to either side, within which it meets something.
/// </summary>
/// <param name="SoundAt">The distance ahead at which the hit is heard.</param>
public readonly record struct Reach(float Near, float Far, float Sideways, float SoundAt = 0)
{
    private const float _bombDis = 0.7f, _noteDis = 1.1f, _coinDis = 1.1f;

    public static readonly Reach Cut = new(Near: 1, Far: 6, Sideways: _noteDis, SoundAt: 5);
    public static readonly Reach Smash = new(Near: 1, Far: 3, Sideways: _bombDis, SoundAt: 2);
    public static readonly Reach Stumble = new(Near: -1, Far: 1, Sideways: _bombDis);
    public static readonly Reach Collect = new(Near: -1, Far: 1, Sideways: _coinDis);

    public bool Covers(double ahead, float aside) => ahead > Near && ahead < Far && Math.Abs(aside) < Sideways;
}

public enum JudgementKind
{
    /// <summary>A note cut.</summary>
    Cut,

    /// <summary>A bomb smashed by the charged weapon, which spends a charge.</summary>
    Smash,

    /// <summary>A bomb run through under the shield.</summary>
    Rush,

    /// <summary>A bomb fallen on. It stays where it is, to be met again after a revival.</summary>
    Fall,

    /// <summary>A coin collected.</summary>
    Collect,
}

/// <param name="Index">The note's, bomb's or coin's place in its list of the map, nearest first.</param>
public readonly record struct Judgement(JudgementKind Kind, int Index);

/// <summary>What the judge is told at a tick.</summary>
/// <param name="Time">The run's time, in seconds.</param>
/// <param name="Distance">Where on the map the runner is.</param>
/// <param name="X">How far to the side the runner is.</param>
/// <param name="Charges">The weapon's charges.</param>
/// <param name="IsShielded">The runner is under the shield of a revival.</param>
/// <param name="SongEnd">The run's time at which the song ends.</param>
public readonly record struct Moment(
    double Time, double Distance, float X, int Charges = 0, bool IsShielded = false, double SongEnd = 0);

/// <summary>
/// Judges the runner against a map: what it cuts, smashes, runs through, falls on and collects. Its judgements follow
/// from the map and the moments it is told of, and it changes nothing else, so that whoever shows the play reacts to
/// them. Distances are along the map.
/// </summary>
public sealed class Judge
{
    /// <summary>Coins count from this many seconds before the song's end.</summary>
    public const float CoinLead = 10;

    private readonly Lane _notes, _bombs, _coins;
    private readonly float _forgetBehind;

    /// <param name="notes">Nearest first, as are the bombs and the coins.</param>
    /// <param name="forgetBehind">
    /// How far behind the runner something is left for good, as far as the camera is, which no longer shows it.
    /// </param>
    public Judge(IReadOnlyList<Place> notes, IReadOnlyList<Place> bombs, IReadOnlyList<Place> coins, float forgetBehind)
    {
        (_notes, _bombs, _coins) = (new Lane(notes), new Lane(bombs), new Lane(coins));
        _forgetBehind = forgetBehind;
    }

    /// <summary>Adds what the runner meets at a moment: the bombs first, then the notes, then a coin.</summary>
    public void See(Moment moment, List<Judgement> judgements)
    {
        var behind = moment.Distance - _forgetBehind;
        _notes.Forget(behind);
        _bombs.Forget(behind);
        _coins.Forget(behind);

        // A charge spent on one bomb is gone for the next in the same tick.
        var charges = moment.Charges;
        for (var i = _bombs.First; i < _bombs.Count; i++)
        {
            var reach = charges > 0 ? Reach.Smash : Reach.Stumble;
            if (_bombs.IsBeyond(i, moment, reach)) break;
            if (!_bombs.Meets(i, moment, reach)) continue;
            if (charges > 0)
            {
                charges--;
                _bombs.Take(i);
                judgements.Add(new(JudgementKind.Smash, i));
            }
            else if (moment.IsShielded)
            {
                _bombs.Take(i);
                judgements.Add(new(JudgementKind.Rush, i));
            }
            else
            {
                judgements.Add(new(JudgementKind.Fall, i));
            }
        }

        for (var i = _notes.First; i < _notes.Count && !_notes.IsBeyond(i, moment, Reach.Cut); i++)
        {
            if (!_notes.Meets(i, moment, Reach.Cut)) continue;
            _notes.Take(i);
            judgements.Add(new(JudgementKind.Cut, i));
        }

        if (moment.Time <= moment.SongEnd - CoinLead) return;
        for (var i = _coins.First; i < _coins.Count && !_coins.IsBeyond(i, moment, Reach.Collect); i++)
        {
            if (!_coins.Meets(i, moment, Reach.Collect)) continue;
            _coins.Take(i);
            judgements.Add(new(JudgementKind.Collect, i));
            return;
        }
    }

    /// <summary>The run has been turned back: the notes and bombs behind the runner are left, and coins stay.</summary>
    public void Rollback(double distance)
    {
        _notes.Forget(distance);
        _bombs.Forget(distance);
    }

    /// <summary>One kind's places, those left behind for good, and those taken.</summary>
    private sealed class Lane(IReadOnlyList<Place> places)
    {
        private readonly bool[] _taken = new bool[places.Count];

        public int First { get; private set; }

        public int Count => places.Count;

        public void Forget(double distance)
        {
            while (First < Count && places[First].Z < distance) First++;
        }

        public void Take(int index) => _taken[index] = true;

        /// <summary>It lies past the reach, and so does all that follows it.</summary>
        public bool IsBeyond(int index, Moment moment, Reach reach) => places[index].Z - moment.Distance >= reach.Far;

        public bool Meets(int index, Moment moment, Reach reach) =>
            !_taken[index] && reach.Covers(places[index].Z - moment.Distance, places[index].X - moment.X);
    }
}
