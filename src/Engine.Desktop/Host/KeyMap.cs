/*
 * Translates engine keys to Raylib's through an array indexed by the engine key's number, built
 * once at type initialisation. InputPump looks up each number from 1 and skips those that give
 * Null.
 */
using Bombslide.Engine.Input;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>The engine's keys and the keyboard keys Raylib reports for them.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>Engine keys that have a keyboard key, in enum order.</summary>
    public static int Count => Table.Length;

    /// <summary>
    /// Keys numbered above Key.Minus give Null instead of an index exception.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => (int)key < Table.Length ? Table[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        // Key.Minus must stay the highest mapped key, here and in InputPump's equally sized array;
        // unassigned slots stay zero, which is KeyboardKey.Null.
        var t = new KeyboardKey[(int)Key.Minus + 1];
        t[(int)Key.Up] = KeyboardKey.Up;
        t[(int)Key.Down] = KeyboardKey.Down;
        t[(int)Key.Left] = KeyboardKey.Left;
        t[(int)Key.Right] = KeyboardKey.Right;
        t[(int)Key.Enter] = KeyboardKey.Enter;
        t[(int)Key.Backspace] = KeyboardKey.Backspace;
        t[(int)Key.Escape] = KeyboardKey.Escape;
        t[(int)Key.Space] = KeyboardKey.Space;
        t[(int)Key.Tab] = KeyboardKey.Tab;
        t[(int)Key.Delete] = KeyboardKey.Delete;
        t[(int)Key.Home] = KeyboardKey.Home;
        t[(int)Key.End] = KeyboardKey.End;
        t[(int)Key.Minus] = KeyboardKey.Minus;
        t[(int)Key.Keypad2] = KeyboardKey.Kp2;
        t[(int)Key.Keypad4] = KeyboardKey.Kp4;
        t[(int)Key.Keypad6] = KeyboardKey.Kp6;
        t[(int)Key.Keypad8] = KeyboardKey.Kp8;
        // Pairing by offset needs F1 to F12 consecutive in both enums.
        for (var i = 0; i < 12; i++)
        {
            t[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        }

        // For i = 2, slot D0 + 2 gets Zero + 2, Raylib's Two.
        for (var i = 0; i < 10; i++)
        {
            t[(int)Key.D0 + i] = KeyboardKey.Zero + i;
        }

        for (var i = 0; i < 26; i++)
        {
            t[(int)Key.A + i] = KeyboardKey.A + i;
        }

        return t;
    }
}
