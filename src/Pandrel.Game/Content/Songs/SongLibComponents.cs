namespace Pandrel.Game;

[Input, SongLib, PrimaryIndex]
public sealed class SongIdComponent : IComponent { public string value = ""; }

/// <summary>In English, and the key of its translations.</summary>
[SongLib]
public sealed class NameComponent : IComponent { public string value = ""; }

/// <summary>In English, and the key of its translations.</summary>
[SongLib]
public sealed class AuthorComponent : IComponent { public string value = ""; }

/// <summary>Address of the cover.</summary>
[SongLib]
public sealed class PictureComponent : IComponent { public string value = ""; }

/// <summary>Address of the music for trial listening.</summary>
[SongLib]
public sealed class TrialUrlComponent : IComponent { public string value = ""; }

/// <summary>File name and asset id of the chart.</summary>
[SongLib]
public sealed class JsonFileNameComponent : IComponent { public string value = ""; }

/// <summary>File name and asset id of the music.</summary>
[SongLib]
public sealed class Mp3FileNameComponent : IComponent { public string value = ""; }

/// <summary>Id of a video that carries the song's sound, or empty.</summary>
[SongLib]
public sealed class YoutubeIDComponent : IComponent { public string value = ""; }

/// <summary>Id of a silent video shown beside the music, or empty.</summary>
[SongLib]
public sealed class MuteYoutubeIdComponent : IComponent { public string value = ""; }

/// <summary>Offset between the silent video and the music, in milliseconds.</summary>
[SongLib]
public sealed class YoutubeTimeComponent : IComponent { public int value; }

/// <summary>Ids of the song's key sounds.</summary>
[SongLib]
public sealed class SoundsComponent : IComponent { public int[] value = []; }

/// <summary>The song's own star thresholds, or empty.</summary>
[SongLib]
public sealed class StarPercentComponent : IComponent { public float[] value = []; }

/// <summary>Difficulty, 1 to 3.</summary>
[SongLib]
public sealed class LevelComponent : IComponent { public int value; }

/// <summary>Bit t - 1 is set for each of the song's type numbers t.</summary>
[SongLib]
public sealed class SongTypeComponent : IComponent { public int value; }

[SongLib]
public sealed class LifeComponent : IComponent { public int value; }

[SongLib]
public sealed class SpeedComponent : IComponent { public float[] value = []; }

[SongLib]
public sealed class GuideKeysComponent : IComponent { public int[] value = []; }
