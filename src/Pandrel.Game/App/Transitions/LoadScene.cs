namespace Pandrel.Game;

/// <summary>
/// Drives a switch between the two main scenes from the transition scene that lies over both: while its animation
/// covers the screen it loads the other main scene, and afterwards it unloads itself.
/// </summary>
public sealed partial class LoadScene : Behaviour
{
    /// <summary>How long the screen stays covered once the new scene may come to life.</summary>
    private const float HoldSeconds = 0.7f;

    private const float ExitSeconds = 1;

    /// <summary>The switch whose slats are over the screen, or have yet to leave it.</summary>
    private static LoadScene? _covering;

    /// <summary>The normalised time of the sweep at which the screen is covered.</summary>
    private float coveredTime;
    private SceneLoad? asy;
    private bool isLoaded;
    private bool isAnimed;

    private static bool IsLeavingHome => GameCommon.LastScene == Constants.RoleScene;

    /// <summary>Some of the screen is still hidden by a switch, whose slats have not all left it.</summary>
    public static bool IsCovering => _covering is { IsAlive: true };

    /// <summary>A play paid for by an advertisement goes from its card straight to this one, the home unseen.</summary>
    private static bool StartsCovered => IsLeavingHome && Contexts.sharedInstance.battle.IsAdPlay();

    private Animator Animator => Object.Get<Animator>();

    /// <summary>Called by the animation when the screen is covered.</summary>
    public void AnimEventStop()
    {
        if (!IsAlive || isLoaded) return;
        isLoaded = true;
        Animator.Enabled = false;
        StartRoutine(LoadStart());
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

    protected override void OnStart()
    {
        if (!StartsCovered) return;
        Animator.Play(Animator.CurrentState(), normalisedTime: coveredTime);
        Animator.Update(0);
        AnimEventStop();
    }

    protected override void OnDestroy()
    {
        if (GameCommon.ShouldShowInterAd && Runtime.IsRunning && !Contexts.sharedInstance.billing.isVip)
            StaticCoroutine.StartCoroutine(ShowInterstitialAd());
        GameCommon.ShouldShowInterAd = false;
    }

    private static IEnumerator<Wait> ShowInterstitialAd()
    {
        yield return Engine.Wait.Tick;
        AdPlayer.ShowInterstitialAd(Constants.AdPlaySongInterAd);
    }

    private static BattleStep Step => Contexts.sharedInstance.battle is { hasBattleStep: true } battle
        ? battle.battleStep.Step
        : BattleStep.None;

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
        if (IsLeavingHome)
        {
            // The song's files are checked, and fetched if need be, while the home waits under the cover.
            while (Step is not (BattleStep.LoadBattleScene or BattleStep.None)) yield return Engine.Wait.Tick;
            if (Step == BattleStep.None)
            {
                OpenOnHome();
                yield break;
            }
            if (Scenes.Find(Constants.RoleScene) is { } home) Scenes.Unload(home);
            yield return Engine.Wait.Tick;
        }
        SoundPlayer.Instance.UnloadMp3();
        foreach (var context in Contexts.sharedInstance.allContexts) context.ForgetSpareValues();
        Resources.Reclaim();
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

    /// <summary>The play was given up before the home was left: the cover opens on it again.</summary>
    private void OpenOnHome()
    {
        if (Scenes.Find(Constants.RoleScene) is { } home) Scenes.Active = home;
        SoundPlayer.Instance.PlayBgMusic();
        Animator.Enabled = true;
    }

    private IEnumerator<Wait> Wait()
    {
        yield return Engine.Wait.Seconds(HoldSeconds);
        Animator.Enabled = true;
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
