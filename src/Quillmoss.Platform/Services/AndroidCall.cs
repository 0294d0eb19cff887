namespace Quillmoss.Platform;

/// <summary>One call that game code made through the Android bridge.</summary>
public sealed record AndroidCall(string className, string method, object?[] arguments);
