using Quillmoss.Platform.Rendering;
using Quillmoss.Platform.UI;

namespace Quillmoss.Tables;

/// <summary>One booster as the start panel shows it: its command word, caption, price in coins, icon colour and its drawn icon.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record BoosterDefinition(string Command, string Caption, int cost, Color Color, Func<Sprite> Icon)
{
    /// <summary>True for one that only adds time: a mode without a clock does not sell it and the free spin does not draw it.</summary>
    public bool NeedsClock { get; init; }
}
#pragma warning restore IDE1006
