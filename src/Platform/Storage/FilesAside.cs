using System.Globalization;

namespace IslandHunter.Platform.Storage;

/// <summary>
/// Keeps a damaged file under another name beside it, <c>NAME.LABEL-yyyyMMddHHmmss</c>, with "-2", "-3"... added
/// when that name is taken, so two files set aside in the same second never overwrite each other.
/// </summary>
public static class FilesAside
{
    const int MaxTries = 1000;

    /// <summary>Renames the file aside; the new path, or null (with <paramref name="error"/>) when it cannot be moved.</summary>
    public static string? Move(string path, string label, out string error) => Keep(path, label, move: true, out error);

    /// <summary>Copies the file aside and leaves it in place; the copy's path, or null (with <paramref name="error"/>).</summary>
    public static string? Copy(string path, string label, out string error) => Keep(path, label, move: false, out error);

    static string? Keep(string path, string label, bool move, out string error)
    {
        string stem = $"{path}.{label}-{DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        error = "";
        for (int n = 1; n <= MaxTries; n++)
        {
            string aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (move) File.Move(path, aside, overwrite: false);
                else File.Copy(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                error = e.Message;
                return null;
            }
        }
        error = $"every name up to {stem}-{MaxTries} is taken";
        return null;
    }
}
