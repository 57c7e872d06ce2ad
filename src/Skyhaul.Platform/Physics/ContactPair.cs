namespace Skyhaul.Platform.Physics;

/// <summary>
/// Two colliders in contact. The key orders pairs by the registration stamps of the earlier and the
/// later collider, so sorting by it gives the stable delivery order; a collider that registers again
/// gets a new stamp, so its old contacts can never match its new ones.
/// </summary>
internal readonly struct ContactPair : IComparable<ContactPair>
{
    public ContactPair(Collider first, Collider second, bool isTrigger, Rigidbody? firstBody, Rigidbody? secondBody)
    {
        First = first;
        Second = second;
        FirstBody = firstBody;
        SecondBody = secondBody;
        Key = ((long)first.Stamp << 32) | ((long)second.Stamp << 1) | (isTrigger ? 1L : 0L);
    }

    public long Key { get; }

    public Collider First { get; }

    public Collider Second { get; }

    public Rigidbody? FirstBody { get; }

    public Rigidbody? SecondBody { get; }

    public bool IsTrigger => (Key & 1L) != 0;

    /// <summary>Both colliders are still registered as they were when the contact was found.</summary>
    public bool IsLive => First.Stamp == (int)(Key >> 32) && Second.Stamp == (int)((Key >> 1) & int.MaxValue);

    public int CompareTo(ContactPair other) => Key.CompareTo(other.Key);
}
