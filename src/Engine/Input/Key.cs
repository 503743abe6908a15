/*
 * Numbers the keys consecutively from zero, so InputState can index its per-key arrays by value.
 */
namespace Bombslide.Engine.Input;

/// <summary>The keys the game and its tools read.</summary>
public enum Key
{
    None = 0,
    Up, Down, Left, Right,
    Enter, Backspace, Escape, Space, Tab, Delete, Home, End,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Keypad2, Keypad4, Keypad6, Keypad8,
    /// <summary>
    /// Keep this last: InputState sizes those arrays as Minus + 1.
    /// </summary>
    Minus,
}
