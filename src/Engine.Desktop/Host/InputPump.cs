using System.Numerics;
using Bombslide.Engine.Input;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Copies the window's mouse and keyboard into the world's input state between frames: the mouse is
/// the primary pointer (engine screen space), keys go down and up as Raylib saw them, the wheel's notches, typed characters
/// in order. Raylib has polled its events at the end of the previous frame's drawing.
/// </summary>
internal sealed class InputPump
{
    private readonly bool[] _down = new bool[(int)Key.Minus + 1];
    private bool _mouseDown;

    /// <summary>With <paramref name="pointer"/> false the mouse's position and button are not copied: the game writes them.</summary>
    public void Pump(World world, bool pointer = true)
    {
        var input = world.Input;
        if (pointer)
        {
            PumpPointer(input);
        }

        PumpKeys(input);
    }

    private void PumpPointer(InputState input)
    {
        var windowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var renderSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        input.SetPointer(ScreenSpace.MouseToEngine(Raylib.GetMousePosition(), windowSize, renderSize));

        // A press and release inside one frame still reaches the engine as both.
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (pressed && !_mouseDown)
        {
            input.SetPointerButton(true);
            _mouseDown = true;
        }

        if ((released || !held) && _mouseDown)
        {
            input.SetPointerButton(false);
            _mouseDown = false;
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
    }

    private void PumpKeys(InputState input)
    {
        for (var k = 1; k < _down.Length; k++)
        {
            var rk = KeyMap.ToRaylib((Key)k);
            if (rk == KeyboardKey.Null)
            {
                continue;
            }

            var down = Raylib.IsKeyDown(rk) || Raylib.IsKeyPressed(rk);
            if (down != _down[k])
            {
                input.SetKey((Key)k, down);
                _down[k] = down;
            }
            else if (down && Raylib.IsKeyReleased(rk))
            {
                input.SetKey((Key)k, false);
                _down[k] = false;
            }
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF)
            {
                input.Type((char)c);
            }
            else if (c <= 0x10FFFF)
            {
                c -= 0x10000;
                input.Type((char)(0xD800 + (c >> 10)));
                input.Type((char)(0xDC00 + (c & 0x3FF)));
            }
        }
    }
}
