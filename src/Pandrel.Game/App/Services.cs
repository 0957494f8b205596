namespace Pandrel.Game;

/// <summary>The game's services, in the order in which the controller builds them at the start of a run.</summary>
public static class Services
{
    public static ILogService Log { get; private set; } = null!;

    public static IViewService View { get; private set; } = null!;

    public static void Initialize(
        ILogService log,
        IViewService view)
    {
        Log = log;
        View = view;
    }
}
