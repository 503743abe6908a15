/// <summary>The pilot's eyes and hand on the arena: read what is on screen, decide, swipe.</summary>
public sealed partial class AutoPilot
{
    private void BeginLevel()
    {
    }

    private void Steer()
    {
    }
}
