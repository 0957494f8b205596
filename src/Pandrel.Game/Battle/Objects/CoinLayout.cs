namespace Pandrel.Game;

/// <summary>The coin trail that follows a song: a pair of coins, a slalom across the lanes, and another pair.</summary>
public static class CoinLayout
{
    private const int Rows = 45, Lanes = MapPlan.Lanes;

    private static readonly int[] Slalom = [0, 0, 0, 1, 2, 3, 3, 3, 2, 1];

    /// <summary>Row by row, nearest first, with 1 for a coin.</summary>
    public static IReadOnlyList<int> Map1 { get; } =
        [.. Enumerable.Range(0, Rows * Lanes).Select(cell => HasCoin(cell / Lanes, cell % Lanes) ? 1 : 0)];

    private static bool HasCoin(int row, int lane) =>
        row is 0 or Rows - 1 ? lane is 1 or 2 : lane == Slalom[(row - 1) % Slalom.Length];
}
