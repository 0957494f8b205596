namespace Pandrel.Game;

/// <summary>Asset ids come from downloaded lists and tables, and become file names.</summary>
internal static class AssetIds
{
    /// <summary>Whether the id is a plain file name. Any other but the empty one is logged.</summary>
    public static bool Accept(string id)
    {
        if (FileNames.IsPlain(id)) return true;
        if (id.Length > 0) Log.Warning($"The asset id \"{id}\" is not a plain file name and is refused.");
        return false;
    }
}
