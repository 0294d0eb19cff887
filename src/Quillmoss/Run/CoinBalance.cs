using Quillmoss.Platform.Objects;
using Quillmoss.Platform.UI;
using Quillmoss.Services;
using Quillmoss.State;

namespace Quillmoss.Run;

/// <summary>The wallet's coins on the start panel, so a player sees what the boosters can be paid with; follows each purchase.</summary>
public sealed class CoinBalance : Behaviour
{
    public Text label = null!;
    private int shown = int.MinValue;

    protected override void OnFrame()
    {
        var coins = GameManager.instance?.coinAmount ?? 0;
        if (coins != shown)
        {
            shown = coins;
            label.text = HudNumbers.Of(coins);
        }
    }
}
