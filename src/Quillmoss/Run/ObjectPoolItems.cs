using Quillmoss.Platform.Objects;

namespace Quillmoss.Run;

/// <summary>One kind of pooled object: the name its copies carry, how many are made up front, and the template.</summary>
/// <remarks><paramref name="shouldExpland"/> is kept with the record; growth depends on the kind of lookup alone.</remarks>
#pragma warning disable IDE1006 // the game's design gives this name
public record struct ObjectPoolItems(string name, int poolAmount, Template poolObject, bool shouldExpland);
#pragma warning restore IDE1006
