namespace Pandrel.Engine;

/// <param name="Offset">Where in the whole file the body begins: 0 unless the status is 206.</param>
/// <param name="TotalLength">The declared length of the whole file, or 0 when the host does not say.</param>
public sealed record HttpResponse(int StatusCode, long Offset, long TotalLength)
{
    /// <summary>Empty when the body was streamed.</summary>
    public byte[] Body { get; init; } = [];

    public bool IsSuccess => StatusCode is (>= 200 and <= 299) or 304;
}
