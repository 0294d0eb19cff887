using Quillmoss.Platform;

namespace Quillmoss;

/// <summary>One kind of pooled object: the name its copies carry, how many are made up front, and the template.</summary>
/// <remarks><paramref name="shouldExpland"/> is kept with the record; growth depends on the kind of lookup alone.</remarks>
public record struct ObjectPoolItems(string name, int poolAmount, Template poolObject, bool shouldExpland);
