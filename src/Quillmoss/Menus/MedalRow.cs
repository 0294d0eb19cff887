using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>
/// The world selector's medals: for each way to play that has them, its name and a disc per tier, lit in its metal
/// once won, over the foot of the postcard; and the count of every medal won, for the main menu it also is.
/// </summary>
public sealed class MedalRow
{
    /// <summary>Per mode that has medals, in table order, three discs.</summary>
    public Image[][] discs = Array.Empty<Image[]>();
    public RunMode[] modes = Array.Empty<RunMode>();
    public Text count = null!;

    public void Show(int world)
    {
        for (var m = 0; m < modes.Length; m++)
        {
            for (var t = 0; t < discs[m].Length; t++)
            {
                discs[m][t].color = Medals.HasWon(world, modes[m], t) ? MedalLook.Metals[t] : MedalLook.NotWon;
            }
        }

        count.text = MedalLook.Count();
    }
}
