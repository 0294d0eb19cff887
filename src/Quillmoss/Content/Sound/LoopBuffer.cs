namespace Quillmoss.Content.Sound;

/// <summary>
/// A ring of samples one loop long. Whatever rings past the end is written over the start, so the last sample
/// runs straight into the first and the loop has no seam.
/// </summary>
internal sealed class LoopBuffer
{
    public LoopBuffer(int length) => Samples = new float[length];

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public void Add(int position, float value) => Samples[((position % Length) + Length) % Length] += value;
}
