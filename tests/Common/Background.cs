namespace Pandrel.Tests;

/// <summary>The work that goes on beside the main thread.</summary>
public static class Background
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static void Await() =>
        Assert.True(SpinWait.SpinUntil(() => !Workers.IsBusy, Patience), "Background work does not end.");
}
