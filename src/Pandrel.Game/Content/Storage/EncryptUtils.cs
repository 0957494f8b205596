using System.Security.Cryptography;
using System.Text;

namespace Pandrel.Game;

public static class EncryptUtils
{
    public static string MD5Encrypt(string? input) => MD5Encrypt(input, Encoding.UTF8);

    /// <summary>
    /// The digest in lower-case hexadecimal, or empty for no text. It names files and protects nothing.
    /// </summary>
    public static string MD5Encrypt(string? input, Encoding encode) =>
        string.IsNullOrEmpty(input) ? "" : Convert.ToHexStringLower(MD5.HashData(encode.GetBytes(input)));
}
