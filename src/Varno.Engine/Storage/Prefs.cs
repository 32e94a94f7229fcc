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

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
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

        public Dictionary<string, string> Values { get; } = Read();

        static string FilePath => Path.Combine(Host.DataFolder, FileName);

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

        static Dictionary<string, string> Read()
        {
            if (!File.Exists(FilePath))
                return [];
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
            }
            catch (Exception e) when (e is JsonException || SafeFile.IsFileFailure(e))
            {
                Log.Warning($"The preferences could not be read: {e.Message}");
                return [];
            }
        }
    }
}
