using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>Hides the save file's keys and makes its check value. It deters casual editing and is no security.</summary>
public static class VTHash
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes, as 32 lowercase hexadecimal digits.</summary>
    public static string GetHash(string str) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(str)));
}
