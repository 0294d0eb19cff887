namespace Quillmoss.Services;

/// <summary>One share as the desktop takes it: the picture to attach, its kind, the message, subject and title.</summary>
public sealed record ShareRequest(string PicturePath, string ContentType, string Text, string Subject, string Title);
