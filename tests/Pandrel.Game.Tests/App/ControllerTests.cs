/*
 * Drives the whole game without a window, on a platform whose answers the test sets and whose
 * calls it records. Tests change the contexts, let the game tick, and then read what reached the
 * platform, the log or the contexts. The notch answer is set through the HeadlessGame constructor,
 * since the game asks for it while starting.
 */
using Pandrel.Ecs;

namespace Pandrel.Game.Tests;

public sealed class ControllerTests()
    : GameTest(new HeadlessGame(game => game.Platform.Answers["isNotchScreen"] = () => true))
{
    [Fact]
    public void StartsOnceAndAsksAboutTheNotch()
    {
        Game.Tick();
        // A second Init must not start the controller again, which is why its start may be logged
        // only once.
        GameController.Instance.Init();
        Game.Tick();

        Assert.Single(Game.Logged(), "GameController Start");
        Assert.True(Contexts.game.isLiuhai);
        var late = Contexts.ui.CreateEntity();
        Assert.Same(late, Contexts.ui.GetEntityWithId(late.CreationIndex));
    }

    [Fact]
    public void ContextsAreNumberedByClassName()
    {
        // These counts and numbers move when a component is added, removed or renamed.
        Assert.Equal(
            [
                "Analytics 2", "Asset 11", "Battle 22", "Billing 12", "Config 41", "Debug 3", "Game 15", "Input 8",
                "Key 12", "Login 6", "SongLib 19", "SongList 9", "SongRecord 8", "Ui 37", "UserInfo 11", "UserState 39",
            ],
            Contexts.allContexts.Select(context => $"{context.Name} {context.ComponentNames.Count}"));
        // CoinAdTimes precedes Coin because the class names are compared with their Component
        // ending, "A" before "C". UIRoot follows UiParentRemovedListener because case is ignored.
        Assert.Equal((11, 13), (UserStateComponentsLookup.CoinAdTimes, UserStateComponentsLookup.Coin));
        Assert.Equal((29, 30), (UiComponentsLookup.UiParentRemovedListener, UiComponentsLookup.UIRoot));
    }

    [Fact]
    public void AViewIsLoadedBeforeItsOtherEventsAreDelivered()
    {
        static string Order(Feature feature) =>
            string.Join(' ', feature.Systems.Select(system => system.GetType().Name[..^"EventSystem".Length]));

        // The asset system leads both lists, so that the view exists before its parent, visibility
        // or position is passed on.
        Assert.Equal(
            "UiAnyAsset AnyCurrentLang UiDestroyed AnyMainSongListUpdate Message UiParent UiParentRemoved SortOrder " +
            "UiVisible UiVisibleRemoved",
            Order(new UiEventSystems(Contexts)));
        Assert.Equal(
            "GameAnyAsset GameDestroyed GameParent GameParentRemoved GameVisible GameVisibleRemoved GamePosition",
            Order(new GameEventSystems(Contexts)));
    }

    [Fact]
    public void AnAnalyticsEventReachesTheBridgeWithThePlayersFigures()
    {
        Contexts.userState.ReplaceCoin(12);
        Contexts.userState.ReplaceEnergy(99);
        Contexts.userState.ReplaceTotalStars(3);
        Contexts.analytics.LogEvent(new string('x', 41), new()
        {
            ["coin"] = "mine",
            ["type"] = LoginType.Google,
            ["more"] = new List<object?> { 0.1f, true, null, "a\"b" },
        });
        Game.Tick();

        // The name is cut to 40 characters. The player's own figure replaces the "mine" given for
        // coin but keeps its place, and figures not given are added at the end.
        var json = """{"coin":12,"type":"Google","more":[0.1,true,null,"a\"b"],"energy":99,"total_stars":3}""";
        Assert.Contains($"logEvent({new string('x', 40)}, {json})", Game.Platform.Calls);
        Assert.Equal(0, Contexts.analytics.Count);
    }

    [Fact]
    public void AFailingTickIsReportedAndLosesNoEvent()
    {
        Game.Platform.Answers["logEvent"] = () => throw new IOException("disc full");
        Runtime.SetPaused(true);
        // The tick raises nothing here: the failure is logged once and reported to the platform
        // once, and the handles of the failed call are released.
        Game.Tick();
        Assert.Contains("disc full", Assert.Single(Game.TakeExceptions()));
        Assert.Contains("disc full", Assert.Single(Game.Platform.CallsOf("reportError")));
        Assert.Equal(0, Bridge.OpenHandles);

        Game.Platform.Answers.Remove("logEvent");
        Runtime.SetPaused(false);
        Contexts.debug.Warning("careful");
        Game.Tick();
        // The pause event, whose sending failed, is still delivered, and ahead of the later one.
        Assert.Equal(["ZovApplicationPause", "ZovApplicationRun"], Game.Platform.Events.Select(e => e.Name));
        Assert.Contains("careful", Game.Logged(LogType.Warning));
        Assert.Equal(0, Contexts.debug.Count);
    }

    [Fact]
    public void VibrationsKeepTheirDistance()
    {
        // The waits add up, so the requests come at 0, 4, 5, 9 and 10 ticks. Only two of the five
        // get through.
        foreach (var ticks in new[] { 0, 4, 1, 4, 1 })
        {
            Game.Tick(ticks);
            DeviceUtils.doVibrate(ticks == 1 ? VibrateType.Heavy : VibrateType.Light);
        }

        GameCommon.Vibrate = false;
        // After this wait the distance no longer holds a request back, so the silence is due to
        // the setting alone.
        Game.Run(1);
        DeviceUtils.doVibrate(VibrateType.Light);

        Assert.Equal(["vibrateWithType(3)", "vibrateWithType(3)"], Game.Platform.CallsOf("vibrateWithType"));
    }
}
