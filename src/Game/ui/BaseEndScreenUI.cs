namespace Ostrel.UI;

/// <summary>What every win and lose screen is: a screen that fades in and pops its panels.</summary>
public class BaseEndScreenUI : AnimatedPanelsScreenUI
{
}
