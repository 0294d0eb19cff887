using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>Builds the car selector's widgets inside its panel and the car shop behaviour. STUB: the shop alone.</summary>
public static class CarShopSetup
{
    public static CarShop Build(SceneObject carSelectorPanel, SceneObject carHolder)
    {
        return carSelectorPanel.AddComponent<CarShop>();
    }
}
