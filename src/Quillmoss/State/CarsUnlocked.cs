namespace Quillmoss.State;

/// <summary>Per world: which cars are owned and their turbo and speed levels, indexed by the car's place in its world.</summary>
[Serializable]
public struct CarsUnlocked
{
    public bool[] unlocked;
    public int[] turboSpeed;
    public int[] maxSpeed;
}
