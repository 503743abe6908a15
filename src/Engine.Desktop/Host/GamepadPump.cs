using System.Numerics;
using Bombslide.Engine.Input;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// Copies the first gamepad Raylib sees into the world's pad state between frames, and plays the rumbles the
/// game asked for. Raylib's stick y grows downwards; the engine's grows upwards.
/// </summary>
internal sealed class GamepadPump
{
    private const int PadIndex = 0;

    private static readonly (PadButton Pad, GamepadButton Raylib)[] Buttons =
    {
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
    };

    private bool _connected;

    public void Pump(GamepadState pad)
    {
        var available = Raylib.IsGamepadAvailable(PadIndex);
        if (available != _connected)
        {
            // The name is read once per plugging in, so a steady pad costs no string.
            pad.SetConnected(available, available ? Raylib.GetGamepadName_(PadIndex) : null);
            _connected = available;
        }

        if (!available)
        {
            return;
        }

        for (var i = 0; i < Buttons.Length; i++)
        {
            var (button, raylib) = Buttons[i];
            pad.SetButton(button, Raylib.IsGamepadButtonDown(PadIndex, raylib) || Raylib.IsGamepadButtonPressed(PadIndex, raylib));
        }

        var x = Raylib.GetGamepadAxisMovement(PadIndex, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(PadIndex, GamepadAxis.LeftY);
        pad.SetLeftStick(new Vector2(x, -y));

        if (pad.TryTakeRumble(out var rumble))
        {
            Raylib.SetGamepadVibration(PadIndex, rumble.LowMotor, rumble.HighMotor, rumble.Seconds);
        }
    }
}
