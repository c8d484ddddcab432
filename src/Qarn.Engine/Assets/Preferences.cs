/*
 * Keeps settings as text in a store that comes from the current host and loads its JSON file when
 * constructed. Setters change only memory and mark the store as changed; Save then writes the
 * whole dictionary, as does disposing the store. Numbers are written and parsed in the invariant
 * culture, so a change of locale does not alter them.
 */
using System.Globalization;
using System.Text.Json;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Assets;

/// <summary>Small settings by key, kept in the data folder. Changes are written by <see cref="Save"/> and on quitting.</summary>
public static class Preferences
{
    static Store Current => Host.Current.Service<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    /// <summary>
    /// A key stored with null gives the fallback, although Has finds it.
    /// </summary>
    public static string GetString(string key, string fallback = "") =>
        Current.Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no whole number, such as "12a", gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void Set(string key, string value)
    {
        Current.Values[key] = value;
        Current.IsChanged = true;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Removing an unknown key yields false, and the |= keeps an earlier unsaved change marked.
    /// </summary>
    public static void Remove(string key) => Current.IsChanged |= Current.Values.Remove(key);

    public static void Save() => Current.Save();

    sealed class Store : IDisposable
    {
        readonly string path = Path.Combine(App.DataFolder, "preferences.json");

        public Store()
        {
            try
            {
                if (File.Exists(path))
                    Values = Json.Read<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
            {
                // Values stays empty after a failed read, so lookups give their fallbacks.
                Log.Warning($"The preferences could not be read: {exception.Message}");
            }
        }

        public Dictionary<string, string?> Values { get; } = [];
        public bool IsChanged { get; set; }

        public void Save()
        {
            try
            {
                if (IsChanged)
                    SafeFile.Write(path, Json.Write(Values, indented: true));
                // A failed write skips this line, so the next Save tries again.
                IsChanged = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The preferences could not be saved: {exception.Message}");
            }
        }

        public void Dispose() => Save();
    }
}
