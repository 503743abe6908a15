namespace Bombslide.Engine.Input;

/// <summary>The gamepad buttons the game reads, by their place on a common pad (A is the lower face button).</summary>
public enum PadButton
{
    None = 0,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    A, B, X, Y,
    Start, Back,
}
