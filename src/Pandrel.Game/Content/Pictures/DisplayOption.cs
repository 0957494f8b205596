namespace Pandrel.Game;

/// <summary>How one picture is loaded.</summary>
/// <param name="loadingImagePath">Resource path of what stands in while the picture comes.</param>
/// <param name="loadErrorImagePath">Resource path of what is shown when it cannot come.</param>
/// <param name="smallestSide">
/// For a picture that is only drawn small: its shorter side is halved down to this many pixels, no further, before it
/// is shown or kept in memory. 0 keeps it whole. A built-in picture is halved only where it is kept in memory.
/// </param>
public sealed record DisplayOption(
    bool isMemoryCache = true,
    bool isDiscCache = true,
    string? loadingImagePath = null,
    string? loadErrorImagePath = null,
    int smallestSide = 0)
{
    /// <summary>For every song's cover.</summary>
    public static DisplayOption SongPicture { get; } = new Builder()
        .LoadingImagePath(Constants.SongDefaultImage)
        .LoadErrorImagePath(Constants.SongDefaultImage)
        .Build();

    /// <summary>The address under which the picture is kept in memory, which tells its sizes apart.</summary>
    internal string MemoryKey(string address) => smallestSide > 0 ? Invariant($"{address}#{smallestSide}") : address;

    public static DisplayOption GetDefaultDisplayOption() => new();

    public sealed class Builder
    {
        private DisplayOption _option = new();

        public Builder IsMemoryCache(bool on) => Take(_option with { isMemoryCache = on });

        public Builder IsDiscCache(bool on) => Take(_option with { isDiscCache = on });

        public Builder LoadingImagePath(string? path) => Take(_option with { loadingImagePath = path });

        public Builder LoadErrorImagePath(string? path) => Take(_option with { loadErrorImagePath = path });

        public DisplayOption Build() => _option with { };

        private Builder Take(DisplayOption option)
        {
            _option = option;
            return this;
        }
    }
}
