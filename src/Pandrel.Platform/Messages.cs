namespace Pandrel.Platform;

/// <summary>The platform's answers, which reach the game at the head of the next tick.</summary>
internal static class Messages
{
    public static void ToGame(string method, string argument = "") => Bridge.Send("GameController", method, argument);

    public static void ToBilling(string method, string json) => Bridge.Send("BillingController", method, json);
}
