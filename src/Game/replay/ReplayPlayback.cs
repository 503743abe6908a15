using Bombslide.Engine;

/// <summary>
/// A recording being played in a world: the level it is of loads with the recorded seed, and its inputs reach the
/// player's champion at their frames, through <see cref="SteeringInput"/>, in place of any device.
/// </summary>
public sealed class ReplayPlayback
{
    private int _next;

    public ReplayPlayback(LevelRecording recording) => Recording = recording;

    public LevelRecording Recording { get; }

    /// <summary>The playback of that world, if one plays there.</summary>
    public static ReplayPlayback? Of(World world) => world.Services.Get<ReplayPlayback>();

    public void Install(World world) => world.Services.Set(this);

    /// <summary>The input due at <paramref name="frame"/> (one a call, in the order recorded), if any is left.</summary>
    public bool TryTakeDue(int frame, out ReplayInput input)
    {
        var inputs = Recording.Inputs;
        if (_next < inputs.Count && inputs[_next].Frame <= frame)
        {
            input = inputs[_next++];
            return true;
        }

        input = default;
        return false;
    }
}
