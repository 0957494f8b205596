namespace Pandrel.Game;

public enum Status { DOWNLOADING, DOWNLOADED, ERROR }

/// <summary>A song's files: its chart, its music and a key sound.</summary>
public enum FileType { ZOV, MP3, SOUND }

/// <summary>A table's name or a song file's name.</summary>
[Asset, PrimaryIndex]
public sealed class AssetIdComponent : IComponent { public string value = ""; }

/// <summary>The kind of file; tables are "excel".</summary>
[Asset]
public sealed class TypeComponent : IComponent { public string value = ""; }

/// <summary>Relative to its host's base address.</summary>
[Asset]
public sealed class PathComponent : IComponent { public string value = ""; }

/// <summary>Version of the built-in copy.</summary>
[Asset]
public sealed class LocalVersionComponent : IComponent { public long value; }

/// <summary>Version of the downloaded copy.</summary>
[Asset, AnyEvent]
public sealed class PatchVersionComponent : IComponent { public long value; }

/// <summary>Newest version that the configuration bucket lists.</summary>
[Asset]
public sealed class RemoteVersionComponent : IComponent { public long value; }

[Asset, AnyEvent]
public sealed class DownloadStatusComponent : IComponent { public Status value; }

[Asset, AnyEvent]
public sealed class DownloadProgressComponent : IComponent { public float value; }
