/// <summary>What a bonus gives the champion that takes it.</summary>
public enum BonusType
{
    /// <summary>One more bomb out at a time.</summary>
    AdditionalBomb = 0,

    /// <summary>One more cell of blast.</summary>
    FireRange = 1,
}
