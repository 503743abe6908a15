namespace Ostrel.UI;

/// <summary>How a typed text spends its time: per letter, or over the whole text.</summary>
public enum TimeType
{
    TimeForEachChar = 0,
    FullTime = 1,
}
