/*
 * Hashes the UTF-8 bytes of a level's text with MD5 into 32 lowercase hex digits; changing even
 * one space gives another hash.
 */
using System.Security.Cryptography;
using System.Text;

namespace Dodirov.Puzzles;

/// <summary>Tells level texts apart.</summary>
public static class LevelUtils
{
    public static string GetLevelHash(string levelText) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(levelText)));
}
