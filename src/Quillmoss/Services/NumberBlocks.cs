using System.Globalization;
using Quillmoss.Platform.Services;

namespace Quillmoss.Services;

/// <summary>
/// Number texts past the ready-made table, a block of a thousand at a time. While the distance counts through one
/// block, the next is made on the engine's worker thread, so the frame that reaches it finds its texts waiting.
/// Only the few blocks last used are kept: a long run does not hold every number it has passed.
/// </summary>
public sealed class NumberBlocks : BackgroundJob
{
    public const int BlockSize = 1000;
    private const int Kept = 4;

    private readonly string[]?[] blocks = new string[Kept][];
    private readonly int[] indices = { -1, -1, -1, -1 };
    private int wanted = -1;
    private int taken = -1;

    /// <summary>The text of <paramref name="value"/> (0 or more); made now only if no block holds it yet.</summary>
    public string Of(int value)
    {
        var index = value / BlockSize;
        var block = Find(index) ?? Store(index, Build(index));
        Prepare(index + 1);
        return block[value - index * BlockSize];
    }

    /// <summary>Asks for the block of the numbers from <c>index × 1000</c> to be made on the worker thread.</summary>
    public void Prepare(int index)
    {
        if ((long)index * BlockSize > int.MaxValue || Find(index) != null)
        {
            return;
        }

        lock (BackgroundWork.Gate)
        {
            if (wanted == index)
            {
                return;
            }

            wanted = index;
        }

        Queue();
    }

    /// <summary>Whether the block of the numbers from <c>index × 1000</c> is made and kept.</summary>
    internal bool Holds(int index) => Find(index) != null;

    protected override void Take() => taken = wanted;

    protected override void Run()
    {
        if (Holds(taken))
        {
            return;
        }

        var block = Build(taken);
        lock (BackgroundWork.Gate)
        {
            // A block the frame has since gone past, or made itself, would only push out a newer one.
            if (taken == wanted && Find(taken) == null)
            {
                Store(taken, block);
            }
        }
    }

    private string[]? Find(int index)
    {
        lock (BackgroundWork.Gate)
        {
            var slot = index % Kept;
            return indices[slot] == index ? blocks[slot] : null;
        }
    }

    private string[] Store(int index, string[] block)
    {
        lock (BackgroundWork.Gate)
        {
            var slot = index % Kept;
            blocks[slot] = block;
            indices[slot] = index;
            return block;
        }
    }

    private static string[] Build(int index)
    {
        var first = (long)index * BlockSize;
        var count = (int)Math.Min(BlockSize, int.MaxValue - first + 1);
        var block = new string[count];
        for (var i = 0; i < count; i++)
        {
            block[i] = (first + i).ToString(CultureInfo.InvariantCulture);
        }

        return block;
    }
}
