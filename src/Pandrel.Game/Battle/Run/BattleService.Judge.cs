/*
 * Turns the judge's judgements into what is seen, heard and felt. CheckCollision describes the
 * present instant to the judge, which fills a list, and Show acts on the holder at each
 * judgement's index. That index counts in the lists the judge was made from, so the holder lists
 * have to keep the same order.
 */
namespace Pandrel.Game;

// What the play shows of the judge's judgements.
public sealed partial class BattleService
{
    private readonly List<Judgement> _judgements = [];
    private Judge _judge = NoJudge;

    /// <summary>
    /// Judges nothing, as it has no places; it serves until CreateMap makes a real one.
    /// </summary>
    private static Judge NoJudge => new([], [], [], 0);

    private void CheckCollision()
    {
        var moment = new Moment(
            _clock.Time, RunnerDistance, _player.GetPosition().X, _contexts.battle.rechargeWeapon.value, _protectCD > 0,
            _musicDuration);
        // The list is reused, so without this the judgements of earlier calls would be shown
        // again.
        _judgements.Clear();
        _judge.See(moment, _judgements);
        foreach (var judgement in _judgements) Show(judgement);
    }

    private void Show(Judgement judgement)
    {
        switch (judgement.Kind)
        {
            case JudgementKind.Smash:
                var bomb = _bombsList[judgement.Index];
                Strike(bomb, Reach.Smash);
                bomb.BeAttacked();
                _contexts.battle.ReplaceRechargeWeapon(_contexts.battle.rechargeWeapon.value - 1);
                break;
            case JudgementKind.Rush:
                _bombsList[judgement.Index].BeRushed();
                break;
            case JudgementKind.Fall:
                Fall(_bombsList[judgement.Index]);
                break;
            case JudgementKind.Cut:
                var note = _notesList[judgement.Index];
                _score = _score.WithCut();
                Strike(note, Reach.Cut);
                note.Crash();
                break;
            case JudgementKind.Collect:
                _score = _score.WithCollected();
                _coinList[judgement.Index].Crash();
                break;
        }
    }

    /// <summary>
    /// The sound is scheduled for the instant between ticks at which it is due, which keeps it on the beat.
    /// </summary>
    private void Strike(Holder target, Reach reach)
    {
        // If the runner is already past the sound's point, the time is negative and is raised to
        // 0, so the sound comes at once. The animation below gets the time to the target itself,
        // unclamped.
        SoundPlayer.Instance.HitSound((float)Math.Max(TimeUntil(target.Z - reach.SoundAt), 0));
        ChangePlayerAnimState(PlayerAnimState.Attack1, (float)TimeUntil(target.Z));
        _cameraController.ShakeCamera();
    }

    private void Fall(Bomb bomb)
    {
        _battleState = BattleState.Fall;
        Halt(PlayerAnimState.Fall);
        bomb.Crash();
        bomb.GoOff();
        _cameraController.ShakeCamera();
        GoTo(BattleStep.PauseBattle);
    }
}
