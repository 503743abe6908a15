namespace Bombslide.Engine.Platform;

/// <summary>The preset patterns of the haptics layer.</summary>
public enum HapticPulse
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    DefaultVibration,
}
