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

public sealed partial class BattleService
{
    /// <summary>Coins count from this many seconds before the song's end.</summary>
    public const float CoinLead = 10;

    private void CheckCollision()
    {
        JudgeBombs();
        JudgeNotes();
        if (_curTime > _musicDuration - CoinLead) JudgeCoins();
    }

    private void JudgeBombs()
    {
        foreach (var bomb in _bombsList.InSight)
        {
            var charges = _contexts.battle.rechargeWeapon.value;
            if (!Meets(bomb, charges > 0 ? Reach.Smash : Reach.Stumble)) continue;
            if (charges > 0)
            {
                Strike(bomb, Reach.Smash);
                bomb.BeAttacked();
                _contexts.battle.ReplaceRechargeWeapon(charges - 1);
            }
            else if (_protectCD > 0)
            {
                bomb.BeRushed();
            }
            else
            {
                Fall(bomb);
            }
        }
    }

    private void JudgeNotes()
    {
        foreach (var note in _notesList.InSight)
        {
            if (!Meets(note, Reach.Cut)) continue;
            _hitNoteCount++;
            Strike(note, Reach.Cut);
            note.Crash();
        }
    }

    private void JudgeCoins()
    {
        foreach (var coin in _coinList.InSight)
        {
            if (!Meets(coin, Reach.Collect)) continue;
            _hitCoinCount++;
            coin.Crash();
            return;
        }
    }

    private bool Meets(Holder holder, Reach reach) =>
        !holder.IsCrashed && reach.Covers(holder.Z - RunnerDistance, holder.X - _player.GetPosition().X);

    /// <summary>
    /// The sound is scheduled for the instant between ticks at which it is due, which keeps it on the beat.
    /// </summary>
    private void Strike(Holder target, Reach reach)
    {
        SoundPlayer.Instance.HitSound((float)Math.Max(TimeUntil(target.Z - reach.SoundAt), 0));
        ChangePlayerAnimState(PlayerAnimState.Attack1, (float)TimeUntil(target.Z));
        _cameraController.ShakeCamera();
    }

    private void Fall(Bomb bomb)
    {
        _battleState = BattleState.Fall;
        Halt(PlayerAnimState.Fall);
        bomb.Crash();
        SoundPlayer.Instance.Fall();
        _cameraController.ShakeForFall();
        GoTo(BattleStep.PauseBattle);
    }
}
