/*
 * Moves one play through its states, which decide whether a tick does anything, as Update returns
 * at once unless the state is Running. BattleReady must come first, since it fetches the runner
 * and builds the map. BattleStart and Resume then set the run going through SetOff, while Pause
 * and BattleOver stop it through Halt. For a revival, DoRevivalAnim leaves a mark that the next
 * Resume turns into protection, and Rollback takes the clock, the map and the judge back together.
 */
namespace Pandrel.Game;

/// <summary>
/// Runs a play. The runner only ever moves sideways; the map slides towards it. This file holds the play's life and
/// its figures, and the others its map, its sound, its tick and its judging.
/// </summary>
public sealed partial class BattleService : IBattleService
{
    private const double RollbackSeconds = 2;

    private readonly Contexts _contexts = Contexts.sharedInstance;
    private string _songId = "";
    private SongLibEntity? _songLibEntity;
    /// <summary>
    /// Null until BattleReady, which is why DrawRunnerAhead, subscribed in the constructor, tests
    /// for it.
    /// </summary>
    private Player _player = null!;
    private CameraController _cameraController = null!;
    private List<Animator> _decor = [];
    private bool _isBgMoving;
    private BattleState _battleState;
    private PlayerAnimState _curPlayerAnimState;
    private bool _isWinning;
    private bool _isOver;
    private Score _score;

    /// <summary>Seconds of protection left.</summary>
    private float _protectCD;

    /// <summary>The runner wears a shield whose time starts with the next resume.</summary>
    private bool _isRevived;

    public float GetCurTime() => (float)_clock.Time;

    public int GetSectionIdx() => _curSectionIdx;

    /// <summary>
    /// A percentage: 45 s of a 180 s song gives 25. The cap is needed because the clock runs on
    /// past the music for the end delay.
    /// </summary>
    public float GetTimeProgress() => Track is null ? 0 : (float)Math.Min(_clock.Time / _musicDuration * 100, 100);

    public bool IsWinning() => _isWinning;

    public int GetTotalCombo() => _score.Notes;

    public bool HasBombs() => _bombsList.Count > 0;

    public float GetWinCoinEx() => _score.CoinShare;

    public BattleState GetBattleState() => _battleState;

    /// <summary>
    /// The song's own thresholds count only if there is at least one; otherwise the config's do.
    /// With 0.5, 0.7 and 0.9, cutting 80 of 100 notes gives 2 stars.
    /// </summary>
    public int GetStars() => _score.Stars(
        _songLibEntity is { hasStarPercent: true, starPercent.value: [_, ..] own }
            ? own
            : _contexts.config.starsPercent.value);

    public void BattleReady(string songId)
    {
        var scene = GameObjectCache.Instance;
        _player = BattleScene.GetPlayer();
        _player.Object.GetOrAdd<DrawnLast>();
        _cameraController = scene.MainCamera.Get<CameraController>();
        _cameraController.ResetPosition();
        scene.MoveObj.Position = scene.StaticObj.Position = Vector3.Zero;

        (_songId, _battleState) = (songId, BattleState.Ready);
        _clock = default;
        _distance = _protectCD = 0;
        _isWinning = _isRevived = _isOver = false;
        CreateMap();
        Rehearse();
        // Needs the lists that CreateMap fills, as the totals are fixed here.
        _score = new Score(_notesList.Count, _coinList.Count);
        Log.Info(Invariant($"ReadyBattle _delay========= {StartDelay}"));

        _decor = scene.SceneBg.FindAll<Animator>();
        foreach (var animator in _decor) animator.Update(0);
        MoveDecor(false);
        // Anything but Running makes the first moving tick start the running animation.
        _curPlayerAnimState = PlayerAnimState.Stand;
        _player.Reset();
    }

    public void BattleStart()
    {
        SetOff();
        PlayMusic();
    }

    public void Pause()
    {
        _battleState = BattleState.Pause;
        Halt(PlayerAnimState.Ready);
    }

    public void Resume()
    {
        // A count-in may run on under the popup from which the player gave up.
        if (_isOver) return;
        SetOff();
        ResumeMusic();
        // At least one tick's worth, because Update removes the shield only while counting down
        // from above zero; a plain resume keeps the time left.
        if (_isRevived) _protectCD = Math.Max(_contexts.config.revivalProtectTime.value, Clock.Delta);
        _isRevived = false;
    }

    public void BattleOver()
    {
        _isOver = true;
        CleanMap();
        Halt(PlayerAnimState.Stand);
    }

    public void Rollback()
    {
        // The clock goes first, since PlaceWorld derives from it the distance that RunnerDistance
        // gives to the lists and the judge. A run at 1.5 s goes back to 0, not below.
        _clock = _clock.TurnBack(RollbackSeconds);
        PlaceWorld();
        _bombsList.MissBefore(RunnerDistance);
        _notesList.MissBefore(RunnerDistance);
        _judge.Rollback(RunnerDistance);
        // Comes after MissBefore, so that bombs now behind the runner stay hidden.
        _bombsList.ShowUnmet();
        SeekVideo();
    }

    public void DoRevivalAnim()
    {
        _player.SetLocalPosition(Vector3.Zero);
        ChangePlayerAnimState(PlayerAnimState.Ready, -1);
        (_battleState, _isRevived) = (BattleState.Ready, true);
        _player.DoRevivalAction();
    }

    public void ApplicationPauseChanged(bool pauseStatus)
    {
        if (pauseStatus && _contexts.battle.hasBattleStep && _battleState == BattleState.Running)
            GoTo(BattleStep.PauseBattle);
    }

    public void ChangePlayerAnimState(PlayerAnimState playerAnimState, float time)
    {
        // Only the attacks use the time. Their numbers rely on the enum's order: Attack3 gives 3.
        switch (_curPlayerAnimState = playerAnimState)
        {
            case PlayerAnimState.Stand: _player.DoStandAnim(); break;
            case PlayerAnimState.Ready: _player.DoReadyAnim(); break;
            case PlayerAnimState.Running: _player.DoRunningAnim(); break;
            case PlayerAnimState.Fall: _player.DoFallAnim(); break;
            case >= PlayerAnimState.Attack1 and <= PlayerAnimState.Attack3:
                _player.DoAttackAnim(playerAnimState - PlayerAnimState.Attack1 + 1, time);
                break;
        }
    }

    private void SetOff()
    {
        _battleState = BattleState.Running;

        // Counted from the tick that starts the sound, whichever part of that tick the call comes from.
        _lastStillTick = Clock.Ticks + GameCommon.StillTicks(StartDelay);
        // A finger already down steers from where it is now, not from where it was before the
        // halt.
        ResetTouch();
    }

    private void Halt(PlayerAnimState pose)
    {
        // With the pose changed and the decor stopped, MoveCamera restarts both once the still
        // ticks are over.
        ChangePlayerAnimState(pose, -1);
        MoveDecor(false);
        PauseMusic();
    }

    private void MoveDecor(bool moving)
    {
        _isBgMoving = moving;
        foreach (var animator in _decor) animator.Enabled = moving;
    }

    private void GoTo(BattleStep step) => _contexts.battle.ReplaceBattleStep(_songId, step);
}
