/*
 * Tells which SettingsValue field holds the value; a default one is integer 0.
 */
namespace Bombslide.Engine.Platform;

internal enum SettingsValueKind
{
    Int,
    Float,
    Text,
}
