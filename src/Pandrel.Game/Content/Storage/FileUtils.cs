using System.Globalization;

namespace Pandrel.Game;

/// <summary>A file's first two bytes, written one after the other in decimal.</summary>
public enum FileExtension
{
    JPG = 255216, GIF = 7173, BMP = 6677, PNG = 13780, COM = 7790, EXE = 7790, DLL = 7790, RAR = 8297, ZIP = 8075,
    XML = 6063, HTML = 6033, ASPX = 239187, CS = 117115, JS = 119105, TXT = 210187, SQL = 255254, BAT = 64101,
    BTSEED = 10056, RDP = 255254, PSD = 5666, PDF = 3780, CHM = 7384, LOG = 70105, REG = 8269, HLP = 6395,
    DOC = 208207, XLS = 208207, DOCX = 208207, XLSX = 208207,

    /// <summary>Too short to tell.</summary>
    VALIDFILE = 9999999,
}

public static class FileUtils
{
    /// <summary>The data's type code, whether or not it has a name.</summary>
    public static FileExtension CheckDataType(byte[]? data) => data is [var first, var second, ..]
        ? (FileExtension)int.Parse($"{first}{second}", CultureInfo.InvariantCulture)
        : FileExtension.VALIDFILE;
}
