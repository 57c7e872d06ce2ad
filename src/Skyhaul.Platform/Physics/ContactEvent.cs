namespace Skyhaul.Platform.Physics;

/// <summary>One callback round to deliver: a contact and what happened to it.</summary>
internal readonly record struct ContactEvent(ContactPair Pair, ContactKind Kind);
