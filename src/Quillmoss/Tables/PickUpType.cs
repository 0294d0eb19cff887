namespace Quillmoss.Tables;

/// <summary>What a collectable on the road gives the player.</summary>
public enum PickUpType
{
    bolt = 0,
    coin = 1,
    shield = 2,
    magnet = 3,

    /// <summary>A power-up beyond these four: its row is found by its name, which its copies on the road carry.</summary>
    other = 4,
}
