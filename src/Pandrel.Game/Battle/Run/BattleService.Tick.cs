namespace Pandrel.Game;

public sealed partial class BattleService
{
    /// <summary>How far the runner may go to either side.</summary>
    public const float EdgeX = _rightEdgeX;

    /// <summary>Units that the runner moves for a drag across the whole screen.</summary>
    public const float SteeringRange = 2 * MapPlan._groundWidth;

    private const float _rightEdgeX = MapPlan._groundWidth / 2 - 0.5f, _leftEdgeX = -_rightEdgeX;
    private const double TickSeconds = 1.0 / Clock.TicksPerSecond;
    private const double AnnouncementLead = 20 * TickSeconds;

    /// <summary>The shield fades during the last so many seconds of protection.</summary>
    private const float ShieldFadeTime = 1;

    /// <summary>Which sections have been announced. Those beyond the last flag never are.</summary>
    private readonly bool[] _sectionAnimFlag = new bool[8];

    /// <summary>The last tick of the start delay.</summary>
    private long _lastStillTick;

    private RunClock _clock;

    /// <summary>How far the world has moved.</summary>
    private double _distance;

    private int _curSectionIdx;
    private float _touchX;

    /// <summary>Where the tick left the runner, while a picture shows it ahead of that.</summary>
    private Vector3? _tickPlace;

    public BattleService() => Runtime.Picture += DrawRunnerAhead;

    /// <summary>Where on the map the runner is.</summary>
    public double RunnerDistance => _distance + _player.GetPosition().Z;

    /// <summary>
    /// Seconds until the runner is at a distance along the map, if it keeps running; negative once it has been.
    /// </summary>
    public double TimeUntil(double distance)
    {
        var startDelayLeft = Math.Max(_lastStillTick - Clock.Ticks, 0) * TickSeconds;
        return startDelayLeft + Track!.TimeAt(distance - _player.GetPosition().Z) - _clock.Time;
    }

    public void Update()
    {
        if (_battleState != BattleState.Running || Track is not { } track) return;
        if (_clock.Time > _musicDuration + _endDelay)
        {
            (_battleState, _isWinning) = (BattleState.Finish, true);
            GoTo(BattleStep.Result);
            return;
        }

        // It failed while the runner lay fallen, or under a count-in that has run on.
        if (HasVideo && YoutubePlayer.sVideoState == KYoutubeVideoState.WKYoutubeVideoStateError
            && _clock.Time < _musicDuration)
        {
            Pause();
            GoTo(BattleStep.LoadingMusic);
            return;
        }

        if (_clock.Time > _musicDuration && _isYoutube) YoutubePlayer.StopVideo();
        if (_protectCD > 0 && (_protectCD -= Clock.Delta) < ShieldFadeTime) _player.RemoveShield();
        if (Clock.Ticks > _lastStillTick) MoveCamera();
        ShowObjects();
        CheckProcess(track);
        CheckCollision();
        HandlePlayer();
    }

    private void MoveCamera()
    {
        if (!_isBgMoving) MoveDecor(true);
        if (_curPlayerAnimState != PlayerAnimState.Running) ChangePlayerAnimState(PlayerAnimState.Running, -1);

        _clock = _clock.Advance(TickSeconds);
        PlaceWorld();
    }

    private void PlaceWorld()
    {
        _distance = Track?.DistanceAt(_clock.Time) ?? 0;
        GameObjectCache.Instance.MoveObj.Position = new Vector3(0, 0, (float)-_distance);
    }

    private void CheckProcess(Track track)
    {
        var next = _curSectionIdx + 1;
        if (next >= track.SectionCount)
        {
            if (_clock.Time >= _musicDuration) _curSectionIdx = track.SectionCount;
        }
        else if (_clock.Time >= track.StartOf(next))
        {
            _curSectionIdx = next;
            foreach (var note in _notesList.InSight)
            {
                if (!note.IsCrashed) note.ChangeMaterial(next);
            }
        }
        else if (_clock.Time + AnnouncementLead >= track.StartOf(next))
        {
            PlayProcessAnim(next);
        }
    }

    private void PlayProcessAnim(int section)
    {
        if (section >= _sectionAnimFlag.Length || _sectionAnimFlag[section]) return;
        _sectionAnimFlag[section] = true;
        if (section is not (1 or 3)) return;
        GameObjectCache.Instance.ProcessAnim.Get<Animator>()
            .SetTrigger(section == 1 ? BattleJieduanAnimator.SecondSection : BattleJieduanAnimator.FourthSection);
    }

    /// <summary>The runner follows the finger's movement, not its position.</summary>
    private void HandlePlayer()
    {
        if (Touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
        {
            var position = _player.GetLocalPosition();
            _player.SetLocalPosition(position with { X = Steer(position.X, Touch.Position.X) });
        }

        ResetTouch();
    }

    /// <summary>
    /// Shows the runner where the finger is now: ahead of the tick by the movement since it, which the next tick steers
    /// by in its turn. A drag is thus seen in the next picture, and the judging stays with the ticks.
    /// </summary>
    private void DrawRunnerAhead(bool starts)
    {
        if (!starts)
        {
            if (_tickPlace is { } place) _player.SetLocalPosition(place);
            _tickPlace = null;
            return;
        }

        var ahead = Touch.Ahead.X;
        if (_battleState != BattleState.Running || ahead == 0 || _player is null) return;
        var position = _player.GetLocalPosition();
        _tickPlace = position;
        _player.SetLocalPosition(position with { X = Steer(position.X, Touch.Position.X + ahead) });
    }

    /// <summary>Where the runner goes from a place for the finger's movement to a screen x.</summary>
    private float Steer(float x, float fingerX) =>
        Math.Clamp(x + SteeringRange * (fingerX - _touchX) / Screen.Width, _leftEdgeX, _rightEdgeX);

    private void ResetTouch()
    {
        if (Touch.IsDown) _touchX = Touch.Position.X;
    }
}
