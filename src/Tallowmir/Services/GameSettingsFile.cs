using System.Text.Json;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Writes one switch into "settings.json" for the player's own choices (the videos' use of data,
/// the analytics file), keeping every other key and value of the file as it is. The file is
/// written as safely as the save. The file is read as the settings reader reads it (comments,
/// trailing commas, a key given twice: see <see cref="SettingsJson"/>); one that is not a JSON
/// object is kept aside under a dated name before a new one holds the choice.
/// </summary>
internal static class GameSettingsFile
{
    /// <summary>Sets <paramref name="key"/> to the value (null removes it); false with the reason when the file cannot be written.</summary>
    public static bool TrySet(string folder, string key, bool? value, DateTime now, out string error)
    {
        string path = Path.Combine(folder, GameSettings.FileName);
        byte[] written;
        switch (RegularFile.TryRead(path, GameSettingsReader.MaxBytes, out byte[] bytes, out string problem))
        {
            case RegularFile.Outcome.Missing:
                written = New(key, value);
                break;
            case RegularFile.Outcome.Read:
                using (var old = SettingsJson.TryParse(bytes, out _))
                {
                    if (old != null)
                    {
                        written = SettingsJson.WithMember(old, key, value);
                        break;
                    }
                }
                // Not ours to mend: keep the file aside, then hold the choice in a new one.
                if (DatedAside.Move(path, GameSettings.FileName + ".damaged-", now, out string failure) == null)
                {
                    error = $"could not keep {path} aside: {failure}";
                    return false;
                }
                written = New(key, value);
                break;
            default:
                // A FIFO, a folder, a link to a device: never replaced behind the player's back.
                error = $"{path} is left alone: {problem}";
                return false;
        }
        return DurableFile.TryWrite(folder, GameSettings.FileName, written, out error);
    }

    /// <summary>Keeps a player's choice for the next start; one that cannot be written still holds for this run.</summary>
    public static void Keep(string key, bool value)
    {
        if (!TrySet(Application.persistentDataPath, key, value, LocalTime.Now, out string error))
            Log.Warn($"settings: the choice \"{key}\" is not kept for the next start: {error}");
    }

    private static byte[] New(string key, bool? value)
    {
        using var empty = JsonDocument.Parse("{}");
        return SettingsJson.WithMember(empty, key, value);
    }
}
