namespace Quillmoss.Menus;

/// <summary>The cars of one world; <see cref="worldName"/> also names the world's display holder.</summary>
public sealed class CarShopData
{
    public string worldName = "";
    public CarDetails[] carDetails = new CarDetails[4];
}
