/// <summary>What a blast destroys when its ray meets it: champions and wooden boxes.</summary>
public interface IKillable
{
    void Kill();
}
