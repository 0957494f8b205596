namespace Pandrel.Game;

public enum BattleState
{
    /// <summary>The map is built, or the runner has just been revived; nothing moves.</summary>
    Ready,
    Running,
    Fall,

    /// <summary>The song was survived to its end.</summary>
    Finish,
    Pause,
}

public enum PlayerAnimState { Stand, Ready, Running, Attack1, Attack2, Attack3, Fall }

/// <summary>Drives and reports one play of a song. Times are seconds since the chart's start.</summary>
public interface IBattleService
{
    /// <summary>Builds the song's map and loads its music.</summary>
    void BattleReady(string songId);

    void BattleStart();

    void BattleOver();

    void ChangePlayerAnimState(PlayerAnimState playerAnimState, float time);

    /// <summary>The run's step, once a tick and before the systems.</summary>
    void Update();

    float GetCurTime();

    /// <summary>The chart section that the run is in.</summary>
    int GetSectionIdx();

    /// <summary>How much of the song has been run, 0 to 100.</summary>
    float GetTimeProgress();

    int GetStars();

    bool IsWinning();

    /// <summary>The number of notes on the map.</summary>
    int GetTotalCombo();

    bool HasBombs();

    /// <summary>The share of the coin trail collected, 0 to 1.</summary>
    float GetWinCoinEx();

    /// <summary>Turns the run back for a revival.</summary>
    void Rollback();

    /// <summary>Stands the fallen runner up in the middle of the track.</summary>
    void DoRevivalAnim();

    void Pause();

    void Resume();

    BattleState GetBattleState();

    void ApplicationPauseChanged(bool pauseStatus);
}
