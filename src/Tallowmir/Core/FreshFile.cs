using System.Security.Cryptography;

namespace Tallowmir.Core;

/// <summary>
/// Makes a new file beside a final one, under a name no one can guess ahead ("GameData.dat.&lt;32 hex
/// digits&gt;.tmp"), and only if nothing is there yet: the create is exclusive, so a file, folder
/// or link (even a dangling one) planted at the name makes it fail rather than be written through.
/// A name found taken is given up for the next fresh one.
/// </summary>
internal static class FreshFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Names tried before the write is given up; a taken 128-bit name is no accident.</summary>
    public const int Attempts = 3;

    private const int RandomDigits = 32;

    public static string NameFor(string fileName, string random, string suffix = TempSuffix) => $"{fileName}.{random}{suffix}";

    /// <summary>True for a name <see cref="Create"/> makes for <paramref name="fileName"/>, and for the fixed name older versions used.</summary>
    public static bool IsLeftoverOf(string name, string fileName, string suffix = TempSuffix)
    {
        if (name == fileName + suffix) return true;
        if (name.Length != fileName.Length + 1 + RandomDigits + suffix.Length) return false;
        if (!name.StartsWith(fileName + ".", StringComparison.Ordinal) || !name.EndsWith(suffix, StringComparison.Ordinal)) return false;
        return !name.AsSpan(fileName.Length + 1, RandomDigits).ContainsAnyExcept("0123456789abcdef");
    }

    /// <summary>
    /// The new file, open for writing and unbuffered (a full disk fails in Write, not in Dispose), with
    /// its path; or null with the reason. <paramref name="random"/> stands in for the random part (tests).
    /// </summary>
    public static FileStream? Create(string folder, string fileName, out string path, out string error, string suffix = TempSuffix, Func<string>? random = null)
    {
        path = "";
        error = "";
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            path = Path.Combine(folder, NameFor(fileName, random?.Invoke() ?? RandomNumberGenerator.GetHexString(RandomDigits, lowercase: true), suffix));
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
            }
            catch (IOException e) when (Taken(path))
            {
                error = $"{path} is taken: {e.Message.ReplaceLineEndings(" ")}";
            }
        }
        return null;
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
