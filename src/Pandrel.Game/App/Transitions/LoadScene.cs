namespace Pandrel.Game;

/// <summary>
/// Drives a switch between the two main scenes from the transition scene that lies over both: while its animation
/// covers the screen it loads the other main scene, and afterwards it unloads itself.
/// </summary>
public sealed partial class LoadScene : Behaviour
{
    /// <summary>How long the screen stays covered once the new scene may come to life.</summary>
    private const float HoldSeconds = 0.7f;

    /// <summary>The most seconds that the hold is drawn out while the window readies what lies behind it.</summary>
    private const float MostReadyingSeconds = 3;

    private const float ExitSeconds = 1;

    /// <summary>The switch whose slats are over the screen, or have yet to leave it.</summary>
    private static LoadScene? _covering;

    /// <summary>Shown while the next scene loads.</summary>
    private SceneObject img = null!;
    private SceneLoad? asy;
    private bool isLoaded;
    private bool isAnimed;

    /// <summary>Its cover hides the screen, whether or not the scene it lies in is still active.</summary>
    private bool isCovering;

    private static bool IsLeavingHome => GameCommon.LastScene == Constants.RoleScene;

    /// <summary>Some of the screen is still hidden by a switch, whose slats have not all left it.</summary>
    public static bool IsCovering => _covering is { IsAlive: true };

    /// <summary>The home has been covered while the song was checked: the sweep goes on from there.</summary>
    private static bool StartsCovered => IsLeavingHome && Curtain.Closure >= CoveredTime;

    private Animator Animator => Object.Get<Animator>();

    /// <summary>Called by the animation when the screen is covered.</summary>
    public void AnimEventStop()
    {
        if (!IsAlive || isLoaded) return;
        isLoaded = true;
        Animator.Enabled = false;
        StartRoutine(LoadStart());
        Cover(true);
    }

    /// <summary>Called by the animation at its end.</summary>
    public void AnimEventEnd()
    {
        if (!IsAlive) return;
        if (_covering == this) _covering = null;
        Animator.Enabled = false;
        StartRoutine(LoadExit());
    }

    protected override void OnCreate()
    {
        _covering = this;
        Services.Mp3Listen.StopTrailMp3();
        SoundPlayer.Instance.StopBgMusic();
    }

    /// <summary>It takes the place of the cover drawn over the home, at the same point of the same sweep.</summary>
    protected override void OnStart()
    {
        if (!IsLeavingHome || Curtain.Closure is not { } closure) return;
        Animator.KeepPaceWith(Curtain.Sweep!);
        Curtain.Remove();
        Animator.Play(Animator.CurrentState(), normalisedTime: Math.Min(closure, CoveredTime));
        Animator.Update(0);
        if (closure >= CoveredTime) AnimEventStop();
    }

    protected override void OnDestroy()
    {
        if (isCovering) Screen.IsCovered = false;
        if (GameCommon.ShouldShowInterAd && Runtime.IsRunning && !Contexts.sharedInstance.billing.isVip)
            StaticCoroutine.StartCoroutine(ShowInterstitialAd());
        GameCommon.ShouldShowInterAd = false;
    }

    private static IEnumerator<Wait> ShowInterstitialAd()
    {
        yield return Engine.Wait.Tick;
        AdPlayer.ShowInterstitialAd(Constants.AdPlaySongInterAd);
    }

    private static IEnumerator<Wait> OnSceneLoaded()
    {
        yield return Engine.Wait.Tick;
        var intoPlay = IsLeavingHome;
        var battle = Contexts.sharedInstance.battle;
        var songId = intoPlay ? battle.willPlaySongId.value : "";
        var name = GameCommon.LastScene = intoPlay ? Constants.BattleScene : Constants.RoleScene;

        while (Scenes.Find(name) is null) yield return Engine.Wait.Tick;
        Scenes.Active = Scenes.Find(name)!;
        if (intoPlay) battle.ReplaceBattleStep(songId, BattleStep.EnterScene);
    }

    private IEnumerator<Wait> LoadStart()
    {
        yield return Engine.Wait.Tick;
        SoundPlayer.Instance.UnloadMp3();
        foreach (var context in Contexts.sharedInstance.allContexts) context.ForgetSpareValues();
        // A play soon fills the room that the home leaves, while the home is left alone for long.
        Resources.Reclaim(returnsAll: !IsLeavingHome);
        asy = Scenes.Load(IsLeavingHome ? Constants.BattleScene : Constants.RoleScene);
        asy.MayEnter = false;
        while (!asy.IsDone)
        {
            if (asy.Progress >= SceneLoad.ReadyProgress && !isAnimed)
            {
                isAnimed = asy.MayEnter = true;
                StartRoutine(Wait());
            }
            yield return Engine.Wait.Tick;
        }
        yield return Engine.Wait.For(StartRoutine(OnSceneLoaded()));
    }

    private IEnumerator<Wait> Wait()
    {
        yield return Engine.Wait.Seconds(HoldSeconds);
        var end = Clock.Seconds + MostReadyingSeconds;
        while (Screen.IsReadying && Clock.Seconds < end) yield return Engine.Wait.Tick;

        // What building the new scene left behind goes while the cover still hides the hold-up: after the next picture,
        // and the cover stays for the one after it.
        Resources.Compact();
        yield return Engine.Wait.Tick;
        yield return Engine.Wait.Tick;
        Animator.Enabled = true;
        Cover(false);
    }

    private void Cover(bool covers)
    {
        img.SetActive(covers);
        Screen.IsCovered = isCovering = covers;
    }

    /// <summary>
    /// Unloads its own scene, and not the one that the last switch names, which a quick player has begun anew.
    /// </summary>
    private IEnumerator<Wait> LoadExit()
    {
        yield return Engine.Wait.Seconds(ExitSeconds);
        Scenes.Unload(Object.Scene!);
    }
}

/// <summary>Keeps the transition scene's camera at the design width, whatever the screen's shape.</summary>
public sealed class LoadSceneCamera : Behaviour
{
    protected override void OnCreate() =>
        Object.Get<Camera>().OrthographicSize *=
            DesignResolution.Width / DesignResolution.Height * Screen.Height / Screen.Width;
}
