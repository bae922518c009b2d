using System.Security.Cryptography;
using System.Text;

namespace Vantrel;

/// <summary>Small helpers that belong to no feature.</summary>
public static class Common
{
    public static Random Random => App.Random;

    /// <summary>Whole seconds since 1970, in UTC.</summary>
    public static long Timestamp => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static string CalculateMd5Hash(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Characters outside ASCII count as question marks, as they do in the server's lists.</summary>
    public static string CalculateMd5Hash(string text) => CalculateMd5Hash(Encoding.ASCII.GetBytes(text));

    /// <summary>A point on an arc from start to end that is <paramref name="height"/> above the line halfway.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Math.Clamp(t, 0, 1)) + Vector3.UnitY * (4 * height * t * (1 - t));
}
