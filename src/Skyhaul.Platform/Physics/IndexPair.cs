namespace Skyhaul.Platform.Physics;

/// <summary>Two item indices whose boxes overlap.</summary>
internal readonly record struct IndexPair(int A, int B);
