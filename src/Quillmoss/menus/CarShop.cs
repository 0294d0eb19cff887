using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>The car selector of the menu scene. STUB.</summary>
public sealed class CarShop : Behaviour
{
    public static CarShop? instance;

    public void CarHolderActive(int worldIndex) { }

    public void CarHolderDeactive(int worldIndex) { }
}
