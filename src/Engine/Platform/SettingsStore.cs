using System.Globalization;
using System.Runtime.InteropServices;

namespace Bombslide.Engine.Platform;

/// <summary>
/// A key-value store of integers, floats and texts, kept in memory and written to one JSON file
/// (an object mapping each key to its number or text). A change reaches the disk by itself
/// <see cref="SaveDelaySeconds"/> of real time after it was made, together with every change made
/// meanwhile; <see cref="Save"/> writes at once. The file is replaced atomically (temporary file, flush,
/// rename), so a crash leaves either the old file or the new one, never a torn one. A damaged file is
/// copied or moved aside and reported once; whatever of it can still be read is kept.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>
    /// Real seconds from a change to the write that takes it to the disk: changes in between join that write,
    /// and a kill at any moment loses at most this much.
    /// </summary>
    public const float SaveDelaySeconds = 0.5f;

    private readonly Dictionary<string, SettingsValue> _values = new(StringComparer.Ordinal);

    // The keys in the file's order, sorted again only when a key comes or goes, not at every save.
    private readonly List<string> _sortedKeys = new();
    private readonly SettingsFileWriter _writer;
    private readonly Log _log;
    private bool _keysChanged = true;
    private bool _saveFailureReported;

    // Real time of the oldest change not yet written; NaN while everything is written.
    private double _pendingSince = double.NaN;

    /// <summary>Loads the file at <paramref name="filePath"/> if there is one; null keeps the store in memory only.</summary>
    public SettingsStore(string? filePath, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        FilePath = filePath;
        _log = log;
        _writer = new SettingsFileWriter(filePath);
        if (filePath != null)
        {
            // What was read from a damaged file goes back to the disk without the damage.
            if (SettingsFile.Load(filePath, _values, log))
            {
                MarkChanged();
            }
        }
    }

    public string? FilePath { get; }

    /// <summary>True when values changed since the last successful save (or load).</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Why the last save failed, or null when it succeeded (or none was tried).</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Seconds of real time, from the world's clock; without it only <see cref="Save"/> writes.</summary>
    internal Func<double>? TimeSource { get; set; }

    /// <summary>Test seam: runs after the temporary file is written and before it replaces the store file.</summary>
    internal Action<string>? BeforeCommit { get; set; }

    public int Count => _values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingsValueKind.Int ? v.Int : defaultValue;

    public void SetInt(string key, int value) => Put(key, SettingsValue.Of(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingsValueKind.Float ? v.Float : defaultValue;

    /// <summary>
    /// Stores a float. JSON has no NaN or infinity, so such a value could never be read back:
    /// it is refused with a warning and the key keeps what it had.
    /// </summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Settings: '{key}' was not set: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }

        Put(key, SettingsValue.Of(value));
    }

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == SettingsValueKind.Text ? v.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, SettingsValue.Of(value));
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A key's number as its file shows it ("5", "0.25"), so a reader that expected a text can still keep what
    /// is there; null when the key is missing or holds a text.
    /// </summary>
    public string? NumberText(string key)
    {
        if (!_values.TryGetValue(key, out var v) || v.Kind == SettingsValueKind.Text)
        {
            return null;
        }

        return v.Kind == SettingsValueKind.Int
            ? v.Int.ToString(CultureInfo.InvariantCulture)
            : v.Float.ToString("R", CultureInfo.InvariantCulture);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _keysChanged = true;
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
        {
            return;
        }

        _values.Clear();
        _keysChanged = true;
        MarkChanged();
    }

    /// <summary>
    /// Writes the store to its file now if anything changed. A failed write is logged (once until a write
    /// succeeds again), leaves the previous file as it was, and keeps the changes for the next save.
    /// </summary>
    public void Save()
    {
        if (!HasUnsavedChanges)
        {
            return;
        }

        if (FilePath == null)
        {
            MarkWritten();
            return;
        }

        if (_writer.TryWrite(Serialize(), BeforeCommit, out var error))
        {
            MarkWritten();
            _saveFailureReported = false;
            LastSaveError = null;
            return;
        }

        LastSaveError = error;

        if (!_saveFailureReported)
        {
            _saveFailureReported = true;
            _log.Error($"Settings could not be saved to '{FilePath}': {error}. The previous file is kept; the next save tries again.");
        }
    }

    /// <summary>
    /// The world calls this at the end of every frame: changes that have waited <see cref="SaveDelaySeconds"/>
    /// are written. Costs a comparison when there is nothing to write.
    /// </summary>
    internal void Tick()
    {
        if (double.IsNaN(_pendingSince) || TimeSource == null)
        {
            return;
        }

        var now = TimeSource();
        if (now - _pendingSince < SaveDelaySeconds)
        {
            return;
        }

        Save();

        // A write that failed is tried again after another delay, not at every frame.
        if (HasUnsavedChanges)
        {
            _pendingSince = now;
        }
    }

    /// <summary>The store as the JSON text its file holds; keys in ordinal order so the file diffs well.</summary>
    public string ToJson() => System.Text.Encoding.UTF8.GetString(Serialize());

    private ReadOnlySpan<byte> Serialize()
    {
        if (_keysChanged)
        {
            _sortedKeys.Clear();
            _sortedKeys.AddRange(_values.Keys);
            _sortedKeys.Sort(StringComparer.Ordinal);
            _keysChanged = false;
        }

        return _writer.Serialize(_sortedKeys, _values);
    }

    private void Put(string key, SettingsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        if (existed && slot == value)
        {
            return;
        }

        slot = value;
        _keysChanged |= !existed;
        MarkChanged();
    }

    private void MarkChanged()
    {
        HasUnsavedChanges = true;
        if (double.IsNaN(_pendingSince))
        {
            // Set at load, before the world has a clock to read, this still counts from the start.
            _pendingSince = TimeSource?.Invoke() ?? 0d;
        }
    }

    private void MarkWritten()
    {
        HasUnsavedChanges = false;
        _pendingSince = double.NaN;
    }
}
