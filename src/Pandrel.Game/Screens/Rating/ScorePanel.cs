/*
 * Holds a score that changes with each star pressed until the player sends it or closes the popup.
 * Both ways out end in Leave, which closes this popup before it triggers the next ones. The number
 * of showings and the answered flag are kept in storage, so they outlast the popup.
 */
namespace Pandrel.Game;

/// <summary>Asks the player to rate the game: at most twice, and never again once answered.</summary>
public sealed partial class ScorePanel : BasePopupPanel, IEventListener
{
    private const int TopScore = 5;

    /// <summary>From this score up the player is sent on to the store's page.</summary>
    private const int GoodScore = 4;

    private Button[] starBtns = [];
    private SceneObject[] lightStars = [];
    private int _score = TopScore;

    public void RegisterListeners(Contexts contexts, IEntity? entity)
    {
        // The first showing reads 0 and saves 1. The second reads 1 and sets the flag at once,
        // even if the player then closes without answering.
        var showings = Services.Storage.LoadOr(SaveKeys.AppStoreScoreShowTimes, 0);
        if (showings > 0) Services.Storage.Save(SaveKeys.AppStoreScore, true);
        Services.Storage.Save(SaveKeys.AppStoreScoreShowTimes, showings + 1);
    }

    public void OnSure()
    {
        SoundPlayer.Instance.ButtonClick();
        _contexts.analytics.LogEvent("ZovAppStoreScore", new() { ["score"] = _score });
        Services.Storage.Save(SaveKeys.AppStoreScore, true);
        Leave();
        if (_score >= GoodScore) DeviceUtils.gotoRate();
        else _contexts.ui.Toast("ThanksScore");
    }

    public void OnClose()
    {
        SoundPlayer.Instance.ButtonClose();
        Leave();
    }

    protected override void OnStart()
    {
        foreach (var (i, button) in starBtns.Index()) button.AddListener(() => Rate(i + 1));
    }

    private void Rate(int score)
    {
        _score = score;
        // A score of 3 lights the stars at 0, 1 and 2.
        foreach (var (i, star) in lightStars.Index()) star.SetActive(i < score);
    }

    private void Leave()
    {
        Close();
        _contexts.ui.TriggerPopups();
    }
}
