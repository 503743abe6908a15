/// <summary>What a tap on a wardrobe tile did.</summary>
public enum WardrobeOutcome
{
    Bought,
    Worn,
    TakenOff,
    TooDear,
}
