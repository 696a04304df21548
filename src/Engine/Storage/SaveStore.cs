using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Hatchery.Engine.Logging;

namespace Hatchery.Engine.Storage;

/// <summary>
/// Strings and numbers by key, kept in one JSON file. Writes go to a temporary file that
/// replaces the old one only when complete, so a crash mid-write never loses the last good save.
/// A corrupt file is moved aside and the store starts empty. A key kept apart lives in a small
/// file of its own, written at once, where a corrupt main file cannot take it.
/// </summary>
public sealed class SaveStore
{
    private const string Tag = "SaveStore";

    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _apart = new(StringComparer.Ordinal);
    private readonly HashSet<string> _lost = new(StringComparer.Ordinal);
    private string? _asidePath;

    public SaveStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
    }

    public string FilePath { get; }
    public bool IsDirty { get; private set; }
    /// <summary>Where the last unreadable main file was moved; none when it read.</summary>
    public string? AsidePath => _asidePath;

    /// <summary>
    /// Keeps <paramref name="key"/> in its own file, <paramref name="fileName"/> beside the store. Its value comes from
    /// that file; else from the main file (and moves out of it); else, when the main file was unreadable, from what
    /// can still be read of the copy moved aside. When the value may have been there but none of these can give it,
    /// the key counts as lost until <see cref="ForgetLoss"/>.
    /// </summary>
    public void KeepApart(string key, string fileName)
    {
        var path = Path.Combine(Path.GetDirectoryName(FilePath)!, fileName);
        _apart[key] = path;
        var own = ReadApart(path, key, out var ownAside);
        if (own is { } value)
        {
            _values[key] = value;
            return;
        }
        if (_values.ContainsKey(key))
        {
            WriteApart(key);
            IsDirty = true;
            return;
        }
        foreach (var damaged in new[] { ownAside, _asidePath }.OfType<string>())
        {
            if (Recover(damaged, key) is not { } recovered) continue;
            Log.Warning(Tag, $"{key} was read back from {Path.GetFileName(damaged)}.");
            _values[key] = JsonValue.Create(recovered);
            WriteApart(key);
            return;
        }
        if (_asidePath != null || ownAside != null) _lost.Add(key);
    }

    /// <summary>The key kept apart may have held a value that could not be read back.</summary>
    public bool IsLost(string key) => _lost.Contains(key) && !_values.ContainsKey(key);

    /// <summary>The loss of the key has been told; it no longer counts as lost.</summary>
    public void ForgetLoss(string key) => _lost.Remove(key);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.TryGetValue<string>(out var s) ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.TryGetValue<int>(out var i)) return i;
        return v.TryGetValue<double>(out var d) && d is >= int.MinValue and <= int.MaxValue ? (int)d : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.TryGetValue<double>(out var d) ? (float)d : defaultValue;

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));
    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        IsDirty = true;
        if (_apart.TryGetValue(key, out var path)) TryDelete(path);
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        foreach (var key in _apart.Keys.Where(_values.ContainsKey)) TryDelete(_apart[key]);
        _values.Clear();
        IsDirty = true;
    }

    private void Set(string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A value set again as it is changes nothing on the disk: no write for it.
        if (_values.TryGetValue(key, out var current) && JsonNode.DeepEquals(current, value)) return;
        _values[key] = value;
        IsDirty = true;
        if (_apart.ContainsKey(key)) WriteApart(key);
    }

    /// <summary>Writes the store if it changed. Returns false (and keeps the old file) when the write fails.</summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (!Write(FilePath, _values.Where(p => !_apart.ContainsKey(p.Key)))) return false;
        IsDirty = false;
        return true;
    }

    // Through a temporary file that replaces the old one only when whole, readable by the owner alone.
    private static bool Write(string path, IEnumerable<KeyValuePair<string, JsonValue>> values)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var obj = new JsonObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[key] = value.DeepClone();
            // Written by the node itself: no serializer settings, so nothing is built by reflection for a save.
            var bytes = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true })) obj.WriteTo(writer);
            using (var stream = new FileStream(temp, CreateOptions()))
            {
                stream.Write(bytes.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Tag, $"Could not write {path}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    private void WriteApart(string key) => Write(_apart[key], [new(key, _values[key])]);

    /// <summary>The key's value in its own file; none when the file is missing, or unreadable (then it is kept aside, at <paramref name="aside"/>).</summary>
    private static JsonValue? ReadApart(string path, string key, out string? aside)
    {
        aside = null;
        if (!File.Exists(path)) return null;
        try
        {
            if (JsonNode.Parse(File.ReadAllBytes(path)) is JsonObject obj && obj[key] is JsonValue v && v.GetValueKind() is JsonValueKind.String or JsonValueKind.Number)
                return (JsonValue)v.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning(Tag, $"{path} could not be read ({e.Message}).");
        }
        aside = MoveAside(path);
        return null;
    }

    /// <summary>The text value of the key in what is left of a damaged file, if its entry can still be read.</summary>
    private static string? Recover(string path, string key)
    {
        try
        {
            var text = System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(path));
            var match = Regex.Match(text, "\"" + Regex.Escape(key) + "\"\\s*:\\s*(\"(?:[^\"\\\\]|\\\\.)*\")");
            return match.Success ? JsonSerializer.Deserialize<string>(match.Groups[1].Value) : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static FileStreamOptions CreateOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllBytes(FilePath)) as JsonObject
                ?? throw new JsonException("The top level is not an object.");
            foreach (var (key, value) in node)
            {
                if (value is JsonValue v && (v.GetValueKind() is JsonValueKind.String or JsonValueKind.Number))
                    _values[key] = (JsonValue)v.DeepClone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            _values.Clear();
            Log.Warning(Tag, $"{FilePath} could not be read ({e.Message}); starting empty.");
            _asidePath = MoveAside(FilePath);
        }
    }

    /// <summary>Keeps an unreadable file under a dated name beside it; where it went, or the file itself when it could not move.</summary>
    private static string MoveAside(string path)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning(Tag, $"The unreadable file is kept as {Path.GetFileName(aside)}.");
            return aside;
        }
        catch (IOException)
        {
            // Left in place; the next successful save replaces it.
            return path;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
            // A stale temporary file is harmless: the next save overwrites it.
        }
    }
}
