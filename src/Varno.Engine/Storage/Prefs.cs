/*
 * Keeps settings as text in one dictionary that mirrors a JSON file in the data folder. The typed
 * getters parse that text and the typed setters format it, both in the invariant culture, so the
 * file reads alike under any system language. A change goes to memory first and then rewrites the
 * whole file. The store fills the dictionary as it is constructed; if part of the file is
 * unusable, it moves the file aside and writes a new one from what it could read.
 */
using System.Globalization;
using System.Text.Json;

namespace Varno.Engine.Storage;

/// <summary>A few settings by key, kept in the data folder and written as soon as they change.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    static Dictionary<string, string> Values => Store.Current.Values;

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is not a whole number gives the fallback: a stored "2.5" read as an int does not
    /// become 2.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// "NaN" and "Infinity" parse as floats, so the finite check is what turns them into the
    /// fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        // Setting the value already held costs no disk write. A missing key compares as null, so a
        // first value is written whatever it is.
        if (Values.GetValueOrDefault(key) == value)
            return;
        Values[key] = value;
        Store.Current.Save();
    }

    public static void Remove(string key)
    {
        if (Values.Remove(key))
            Store.Current.Save();
    }

    sealed class Store : WorldSystem<Store>
    {
        static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

        /// <summary>
        /// Read returns false both when all went well and when the file is missing or cannot be
        /// opened; in those cases nothing is moved or written here.
        /// </summary>
        public Store()
        {
            if (!Read(out var lost))
                return;
            // The file is kept, so that nothing the player set is lost for good, and what could be read stays.
            SetAside(lost);
            // This must follow the setting aside, since Save replaces whatever lies at the same
            // path.
            Save();
        }

        public Dictionary<string, string> Values { get; } = [];

        static string FilePath => Path.Combine(Host.DataFolder, FileName);

        /// <summary>
        /// A failed write is only logged: the values stay in memory for the getters, and the next
        /// change tries again with all of them.
        /// </summary>
        public void Save()
        {
            try
            {
                Directory.CreateDirectory(Host.DataFolder);
                SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values, Indented));
            }
            catch (Exception e) when (SafeFile.IsFileFailure(e))
            {
                Log.Warning($"The preferences could not be written: {e.Message}");
            }
        }

        /// <summary>Takes every value that can be read, and returns whether anything could not.</summary>
        bool Read(out string lost)
        {
            lost = "";
            if (!File.Exists(FilePath))
                return false;
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(FilePath);
            }
            catch (Exception e) when (SafeFile.IsFileFailure(e))
            {
                Log.Warning($"The preferences could not be read: {e.Message}");
                return false;
            }
            try
            {
                // The whole text is parsed before any value is stored, so a syntax error anywhere
                // leaves Values empty.
                using var document = JsonDocument.Parse(bytes);
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    throw new JsonException("They are not a list of names and values.");
                List<string> unread = [];
                foreach (var entry in document.RootElement.EnumerateObject())
                {
                    // Null, arrays and objects have no text form and are only named. From
                    // {"volume": 0.5, "keys": [1]}, volume is kept as "0.5", lost becomes "keys"
                    // and the result is true.
                    if (AsText(entry.Value) is { } text)
                        Values[entry.Name] = text;
                    else
                        unread.Add(entry.Name);
                }
                lost = string.Join(", ", unread);
                return unread.Count > 0;
            }
            catch (JsonException e)
            {
                lost = e.Message;
                return true;
            }
        }

        // A number or a yes or no written by hand is read as the text that the game would have written.
        static string? AsText(JsonElement value) =>
            value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => null,
            };

        static void SetAside(string lost)
        {
            try
            {
                var kept = SafeFile.SetAside(FilePath);
                Log.Warning($"Some preferences could not be read ({lost}); the file is kept as {kept}.");
            }
            catch (Exception e) when (SafeFile.IsFileFailure(e))
            {
                Log.Warning($"Some preferences could not be read ({lost}), nor the file kept: {e.Message}");
            }
        }
    }
}
