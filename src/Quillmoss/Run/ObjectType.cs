namespace Quillmoss.Run;

/// <summary>The kind of a moving road object, which decides how it moves and what successor it asks for.</summary>
public enum ObjectType
{
    vehicle = 0,
    pickUp = 1,
    environment = 2,
}
