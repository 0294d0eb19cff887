using System.Globalization;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.Ranks;
using Quillmoss.Tables;

namespace Quillmoss.Menus;

/// <summary>How medals are shown: each tier in its metal once won, a dim disc while it is still to win.</summary>
public static class MedalLook
{
    public static readonly Color[] Metals = { Color.Rgb(205, 127, 50), Color.Rgb(200, 204, 214), Color.Rgb(255, 200, 40) };
    public static readonly Color NotWon = new(1f, 1f, 1f, 0.22f);
    public static readonly Color NotWonText = new(0.82f, 0.86f, 0.95f, 0.8f);

    /// <summary>"BRONZE 3800 m": a tier and its target.</summary>
    public static string Target(MedalTargets targets, int tier) =>
        MedalTable.TierNames[tier] + " " + targets.Target(tier).ToString(CultureInfo.InvariantCulture) + MedalTable.Unit;

    /// <summary>Fills three labels with the tiers of <paramref name="mode"/> in <paramref name="world"/>, each in its metal once won.</summary>
    public static void ShowTargets(Text[] labels, int world, RunMode mode)
    {
        var targets = Medals.Targets(world, mode);
        for (var t = 0; t < labels.Length; t++)
        {
            if (targets == null)
            {
                labels[t].text = t == 1 ? "NO MEDALS IN A " + RunModeTable.Of(mode).Label : "";
                labels[t].color = NotWonText;
                continue;
            }

            labels[t].text = Target(targets, t);
            labels[t].color = Medals.HasWon(world, mode, t) ? Metals[t] : NotWonText;
        }
    }

    /// <summary>"MEDALS 3/24".</summary>
    public static string Count() =>
        "MEDALS " + Medals.Count().ToString(CultureInfo.InvariantCulture) + "/" + Medals.Total.ToString(CultureInfo.InvariantCulture);
}
