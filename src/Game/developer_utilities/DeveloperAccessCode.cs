using System.Text.Json;
using Bombslide.Engine.Platform;

namespace Ostrel.DeveloperUtilities;

/// <summary>
/// Where the developer tools' access code comes from: the <see cref="EnvironmentVariable"/> if it is set, else the
/// <c>accessCode</c> of <see cref="FileName"/> in the data folder, else <see cref="DefaultCode"/>. A file that
/// cannot be used is reported once and the default applies; no report ever contains the code.
/// </summary>
public static class DeveloperAccessCode
{
    public const string DefaultCode = "7193";
    public const string FileName = "devtools.json";
    public const string EnvironmentVariable = "BOMBSLIDE_ACCESS_CODE";
    public const string Key = "accessCode";

    /// <summary>The largest file read: it holds one short code.</summary>
    public const int MaxBytes = 1 << 20;

    public static string Read(string? dataFolder, Func<string, string?> environment, Log log)
    {
        if (environment(EnvironmentVariable) is { Length: > 0 } fromEnvironment)
        {
            return fromEnvironment;
        }

        if (dataFolder == null)
        {
            return DefaultCode;
        }

        var path = Path.Combine(dataFolder, FileName);
        return ReadFile(path, log) ?? DefaultCode;
    }

    private static string? ReadFile(string path, Log log)
    {
        var bytes = BoundedFile.TryRead(path, MaxBytes, out var kind, out var problem);
        if (bytes == null)
        {
            if (kind != BoundedFileKind.Missing)
            {
                // The file is the tester's own: it is left where it is, only not read.
                log.Warning(kind == BoundedFileKind.Unreadable
                    ? $"{FileName} in the data folder cannot be read ({problem}); the developer tools keep their default access code."
                    : $"{FileName} in the data folder was not read: {problem}; the developer tools keep their default access code.");
            }

            return null;
        }

        var text = System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(Key, out var value))
            {
                log.Warning($"{FileName} in the data folder has no \"{Key}\"; the developer tools keep their default access code.");
                return null;
            }

            // Digits written without quotes are meant as the same code.
            var code = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Number => value.GetRawText(),
                _ => null,
            };
            if (string.IsNullOrEmpty(code))
            {
                log.Warning($"\"{Key}\" in {FileName} should be the text to type, not empty; the developer tools keep their default access code.");
                return null;
            }

            return code;
        }
        catch (JsonException e)
        {
            // The parser's message may quote the file, and so the code: only the place is told.
            log.Warning($"{FileName} in the data folder is not valid JSON (line {(e.LineNumber ?? 0) + 1}); the developer tools keep their default access code.");
            return null;
        }
    }
}
