/*
 * Registers one dispatch proxy for each platform interface with the bridge, so that the game's
 * calls all end in a single method. That method runs a scripted answer if there is one, records
 * the call, and serves the user's data from a dictionary. Tests set answers beforehand and read
 * calls, events or data afterwards. Registering again at a restart keeps the data and the calls so
 * far, since the proxies point back to the same object.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Pandrel.Game.Tests;

/// <summary>
/// Stands behind the bridge and records every call. It never answers unasked: tests send the messages.
/// </summary>
public sealed class FakePlatform
{
    /// <summary>
    /// Doubles as its own lock: calls are added, copied and cleared only while it is held.
    /// </summary>
    private readonly List<(string Method, object?[] Arguments)> _calls = [];

    /// <summary>What methods return or throw, by name. Without an entry a method gives none, false or 0.</summary>
    public Dictionary<string, Func<object?>> Answers { get; } = new()
    {
        [nameof(IDeviceUtils.getVersionName)] = () => "1.0.0",
        [nameof(IDeviceUtils.getPackageName)] = () => "com.zov.pandrel",
    };

    /// <summary>The user's data, which is kept as the real platform keeps it.</summary>
    public Dictionary<string, string> Data { get; } = [];

    /// <summary>The calls so far, each as in "showRewardAd(CoinPanelRewardAd)".</summary>
    public string[] Calls =>
        [.. Recorded().Select(call => $"{call.Method}({string.Join(", ", call.Arguments.Select(Text))})")];

    /// <summary>The analytics events so far.</summary>
    public (string Name, JsonObject Parameters)[] Events =>
    [
        .. Recorded().Where(call => call.Method == nameof(IEventUtils.logEvent))
            .Select(call => (Text(call.Arguments[0]), JsonNode.Parse(Text(call.Arguments[1]))!.AsObject())),
    ];

    /// <summary>
    /// The bracket is part of the match, so "getData" does not also find "getDataWithKey(a)".
    /// </summary>
    public string[] CallsOf(string method) =>
        [.. Calls.Where(call => call.StartsWith($"{method}(", StringComparison.Ordinal))];

    public JsonObject[] EventsNamed(string name) => [.. Events.Where(e => e.Name == name).Select(e => e.Parameters)];

    /// <summary>
    /// Empties the events too, since they are drawn from the same list. Data and answers stay.
    /// </summary>
    public void ForgetCalls()
    {
        lock (_calls) _calls.Clear();
    }

    internal void Register()
    {
        Register<IAdHelper>(IAdHelper.ClassName);
        Register<IBillingManager>(IBillingManager.ClassName);
        Register<ILoginManager>(ILoginManager.ClassName);
        Register<IDataManager>(IDataManager.ClassName);
        Register<IEventUtils>(IEventUtils.ClassName);
        Register<IDeviceUtils>(IDeviceUtils.ClassName);
        Register<IDebugUtils>(IDebugUtils.ClassName);
        Register<IYouTubeHelper>(IYouTubeHelper.ClassName);
        Register<INotifications>(INotifications.ClassName);
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private (string Method, object?[] Arguments)[] Recorded()
    {
        // A copy, so that callers can go through it without the lock while further calls come in.
        lock (_calls) return [.. _calls];
    }

    private void Register<T>(string className) where T : class
    {
        // The proxy derives from Proxy and implements T, which must be an interface. The compiler
        // sees no link between the two, hence the cast through object.
        var proxy = DispatchProxy.Create<T, Proxy>();
        ((Proxy)(object)proxy).Platform = this;
        Bridge.Register(className, proxy);
    }

    private object? Answer(MethodInfo method, object?[] arguments)
    {
        // Runs before the call is recorded, so an answer that throws leaves no call behind and
        // does not touch the data.
        var answer = Answers.GetValueOrDefault(method.Name)?.Invoke();
        lock (_calls) _calls.Add((method.Name, arguments));
        switch (method.Name)
        {
            case nameof(IDataManager.saveData): Data[Text(arguments[0])] = Text(arguments[1]); break;
            // The stored text wins over a scripted answer, which can then only throw or act. An
            // unknown key gives null.
            case nameof(IDataManager.getDataWithKey): return Data.GetValueOrDefault(Text(arguments[0]));
            case nameof(IDataManager.cleanData): Data.Clear(); break;
        }

        // A primitive result needs a boxed value, so a bool method gives false and an int method
        // 0. Strings and void get null.
        return answer ?? (method.ReturnType.IsPrimitive ? Activator.CreateInstance(method.ReturnType) : null);
    }

    public class Proxy : DispatchProxy
    {
        internal FakePlatform Platform { get; set; } = null!;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            Platform.Answer(targetMethod!, args ?? []);
    }
}
