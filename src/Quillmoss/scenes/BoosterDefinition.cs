using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>One booster as the start panel shows it: its command word, caption, price in coins, icon colour and its drawn icon.</summary>
public sealed record BoosterDefinition(string command, string caption, int cost, Color color, Func<Sprite> icon);
