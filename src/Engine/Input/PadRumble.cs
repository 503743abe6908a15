namespace Bombslide.Engine.Input;

/// <summary>A vibration asked of the pad: each motor's strength from 0 to 1, for so many seconds.</summary>
public readonly record struct PadRumble(float LowMotor, float HighMotor, float Seconds);
