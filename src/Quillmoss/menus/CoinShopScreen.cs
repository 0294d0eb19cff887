using System.Numerics;
using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The coin shop, opened over whichever screen was on show; back returns to that screen.</summary>
public sealed class CoinShopScreen : MenuScreen
{
    public CoinShopScreen(GuiManager gui)
        : base(gui)
    {
    }

    public override SceneObject Panel => Gui.coinShopPanel;

    public override Vector3 Away => GuiManager.CoinShopAway;

    public override void Enter(bool returning)
    {
        Gui.coinShopActive = true;
        base.Enter(returning);
    }

    public override void Leave(bool closing)
    {
        base.Leave(closing);
        if (closing)
        {
            Gui.coinShopActive = false;
        }
    }
}
