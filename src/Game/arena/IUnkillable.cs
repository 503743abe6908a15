/// <summary>What a blast only shakes when its ray meets it: metal boxes.</summary>
public interface IUnkillable
{
    void InteractWithBomb();
}
