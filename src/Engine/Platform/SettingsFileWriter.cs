using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Bombslide.Engine.Platform;

/// <summary>
/// Turns the store into the bytes of its file and replaces the file with them atomically (temporary file, flush
/// to the disk, rename). The play-time counter saves once a second, so the buffer, the JSON writer and both
/// paths are made once and reused: a save builds no string and allocates next to nothing.
/// </summary>
internal sealed class SettingsFileWriter
{
    public const string TempSuffix = ".tmp";

    // Long enough for the round-trip text of any float ("-1.17549435E-38") and the ".0" that may follow it.
    private const int FloatTextCapacity = 32;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keep non-ASCII text readable in the file; quotes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // open(2)'s read-only flag, 0 on every Linux; a folder opens read-only for fsync.
    private const int ReadOnly = 0;

    private static ReadOnlySpan<byte> PointAndZero => ".0"u8;

    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;
    private readonly string _path = "";
    private readonly string _tempPath = "";
    private readonly string? _folder;

    /// <summary>A writer for the file at <paramref name="path"/>; null serializes only (a store kept in memory).</summary>
    public SettingsFileWriter(string? path)
    {
        _json = new Utf8JsonWriter(_buffer, WriterOptions);
        if (path != null)
        {
            // Full paths once: the file calls below then find nothing to resolve at each save.
            _path = Path.GetFullPath(path);
            _tempPath = _path + TempSuffix;
            _folder = Path.GetDirectoryName(_path);
        }
    }

    /// <summary>The file's bytes for these values, keys in the order given; valid until the next call.</summary>
    public ReadOnlySpan<byte> Serialize(List<string> keys, Dictionary<string, SettingsValue> values)
    {
        Span<byte> floatText = stackalloc byte[FloatTextCapacity];
        _buffer.ResetWrittenCount();
        _json.Reset();
        _json.WriteStartObject();
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            _json.WritePropertyName(key);
            var value = values[key];
            switch (value.Kind)
            {
                case SettingsValueKind.Int:
                    _json.WriteNumberValue(value.Int);
                    break;
                case SettingsValueKind.Float:
                    _json.WriteRawValue(floatText[..FormatFloat(value.Float, floatText)], skipInputValidation: true);
                    break;
                default:
                    _json.WriteStringValue(value.Text);
                    break;
            }
        }

        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    /// <summary>
    /// Writes the bytes to the temporary file, flushes them to the disk and renames the file over the store's.
    /// A missing folder is made on the way; on failure the temporary file goes and the store's file stays as it was.
    /// </summary>
    public bool TryWrite(ReadOnlySpan<byte> bytes, Action<string>? beforeCommit, out string error)
    {
        // A store file that is a link is written through to the file it names, so the link stays a link.
        var path = LinkedFile() ?? _path;
        var tempPath = ReferenceEquals(path, _path) ? _tempPath : path + TempSuffix;
        try
        {
            WriteTemp(tempPath, bytes);
            beforeCommit?.Invoke(tempPath);
            File.Move(tempPath, path, overwrite: true);
            SyncFolder(ReferenceEquals(path, _path) ? _folder : Path.GetDirectoryName(path));
            error = "";
            return true;
        }
        // A write past a file-size limit (EFBIG) comes back as ArgumentOutOfRangeException.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentOutOfRangeException)
        {
            TryDelete(tempPath);
            error = e.Message;
            return false;
        }
    }

    /// <summary>The final target of the store's path when that is a link; null for a plain file or none yet.</summary>
    private string? LinkedFile()
    {
        try
        {
            return File.ResolveLinkTarget(_path, returnFinalTarget: true)?.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A link that cannot be followed (a loop, say) is replaced like a plain file.
            return null;
        }
    }

    /// <summary>
    /// The rename is durable only once the folder's entry is on the disk too; without this a power cut soon after
    /// a save could bring back the previous file. Best effort: a folder that cannot be synced loses nothing now.
    /// </summary>
    private static void SyncFolder(string? folder)
    {
        if (folder == null || !OperatingSystem.IsLinux())
        {
            return;
        }

        var fd = Open(folder, ReadOnly);
        if (fd < 0)
        {
            return;
        }

        _ = FSync(fd);
        _ = Close(fd);
    }

    /// <summary>
    /// The shortest UTF-8 text that reads back as the same float, always with a decimal point or an exponent,
    /// so that a float stays a float through a save and a load (1f is written "1.0", not "1"). Returns its length.
    /// </summary>
    internal static int FormatFloat(float value, Span<byte> destination)
    {
        value.TryFormat(destination, out var written, "R", CultureInfo.InvariantCulture);
        if (destination[..written].IndexOfAny((byte)'.', (byte)'E', (byte)'e') >= 0)
        {
            return written;
        }

        PointAndZero.CopyTo(destination[written..]);
        return written + PointAndZero.Length;
    }

    private void WriteTemp(string tempPath, ReadOnlySpan<byte> bytes)
    {
        using var handle = OpenTemp(tempPath);
        RandomAccess.Write(handle, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(handle);
    }

    /// <summary>The temporary file, created empty and open for this process alone.</summary>
    private SafeFileHandle OpenTemp(string tempPath)
    {
        try
        {
            return File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (_folder != null && !Directory.Exists(_folder))
        {
            // The data folder was never made, or went away while the game ran: make it and try once more.
            Directory.CreateDirectory(_folder);
            return File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        }
    }

    private static void TryDelete(string tempPath)
    {
        try
        {
            File.Delete(tempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover; the next save overwrites it anyway, and a load removes it.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
