using Quillmoss.Services;

namespace Quillmoss.Missions;

/// <summary>
/// The "done/target" text of a counting mission. The HUD asks for it every frame and "done" moves by one metre or
/// one coin at a time, so the texts from 0 to the target are built together, when the mission manager prepares the
/// current mission before a run; a running frame only picks one.
/// </summary>
public sealed class ProgressText
{
    private string[] texts = Array.Empty<string>();
    private int tableTarget = -1;

    /// <summary>Builds every text of <paramref name="target"/> at once, unless they are built already.</summary>
    public void Prepare(int target)
    {
        if (target == tableTarget || target < 0)
        {
            return;
        }

        tableTarget = target;
        texts = new string[target + 1];
        for (var done = 0; done <= target; done++)
        {
            texts[done] = HudNumbers.Fraction(done, target);
        }
    }

    public string For(int done, int target)
    {
        Prepare(target);
        return done >= 0 && done < texts.Length ? texts[done] : HudNumbers.Fraction(done, target);
    }
}
