namespace Pandrel.Game;

/// <summary>How one picture is loaded.</summary>
/// <param name="loadingImagePath">Resource path of what stands in while the picture comes.</param>
/// <param name="loadErrorImagePath">Resource path of what is shown when it cannot come.</param>
public sealed record DisplayOption(
    bool isMemoryCache = true,
    bool isDiscCache = true,
    string? loadingImagePath = null,
    string? loadErrorImagePath = null)
{
    /// <summary>For every song's cover.</summary>
    public static DisplayOption SongPicture { get; } = new Builder()
        .LoadingImagePath(Constants.SongDefaultImage)
        .LoadErrorImagePath(Constants.SongDefaultImage)
        .Build();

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
