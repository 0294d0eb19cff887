using System.Globalization;
using Quillmoss.Platform.Objects;
using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;
using Quillmoss.State;

namespace Quillmoss.Menus;

/// <summary>
/// Makes a price button say when the player cannot pay: while the price on its label is more than the coins in hand,
/// the face turns grey and the price red. The button still takes the press (which then buys nothing, as before);
/// labels that are no price ("Select", "MAX") look as usual.
/// </summary>
public sealed class PriceLook : Behaviour
{
    public static readonly Color ShortFace = Color.Rgb(92, 98, 120);
    public static readonly Color ShortPrice = Color.Rgb(255, 118, 110);

    public Image face = null!;
    public Text price = null!;

    private Color faceColor;
    private Color priceColor;
    private string? readText;
    private int readCoins = int.MinValue;

    /// <summary>True while the label shows a price above the player's coins.</summary>
    public bool Short { get; private set; }

    protected override void OnFrame()
    {
        var game = GameManager.instance;
        if (game == null || (ReferenceEquals(price.text, readText) && game.coinAmount == readCoins))
        {
            return;
        }

        readText = price.text;
        readCoins = game.coinAmount;
        Short = int.TryParse(readText, NumberStyles.None, CultureInfo.InvariantCulture, out var cost) && cost > readCoins;
        face.color = Short ? ShortFace : faceColor;
        price.color = Short ? ShortPrice : priceColor;
    }

    /// <summary>Puts the look on <paramref name="button"/>, whose price is shown by <paramref name="label"/>.</summary>
    public static PriceLook On(Button button, Text label)
    {
        var look = button.Owner.Attach<PriceLook>();
        look.face = button.Owner.Get<Image>()!;
        look.price = label;
        look.faceColor = look.face.color;
        look.priceColor = label.color;
        return look;
    }
}
