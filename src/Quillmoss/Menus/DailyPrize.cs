namespace Quillmoss.Menus;

/// <summary>The prize of one calendar day: a number of coins.</summary>
#pragma warning disable IDE1006 // the game's design gives this name
public sealed record DailyPrize(int day, int Amount);
#pragma warning restore IDE1006
