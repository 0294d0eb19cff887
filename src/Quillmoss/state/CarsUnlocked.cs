namespace Quillmoss;

/// <summary>Per world: which cars are owned and their turbo and speed levels.</summary>
public struct CarsUnlocked
{
    public bool[] unlocked;
    public int[] turboSpeed;
    public int[] maxSpeed;
}
