namespace Skyhaul.Platform.Input;

/// <summary>A key going down (or repeating) or coming up, as the front end saw it between two frames.</summary>
internal readonly record struct KeyEdge(Key Key, bool Down);
