namespace Quillmoss.Run;

/// <summary>
/// Whether each power-up row is on and how long it has left, one place per row of the table at the row's position;
/// the run counts every timed one down the same way.
/// </summary>
public sealed class PowerUpTimers
{
    private readonly bool[] on;
    private readonly float[] left;

    public PowerUpTimers(int rows)
    {
        on = new bool[rows];
        left = new float[rows];
    }

    public ref bool On(int row) => ref on[row];

    public ref float Left(int row) => ref left[row];

    public int Count => on.Length;
}
