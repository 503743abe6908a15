/*
 * Ranks log severities in ascending order, which Log's threshold comparisons rely on.
 */
namespace Bombslide.Engine.Platform;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
