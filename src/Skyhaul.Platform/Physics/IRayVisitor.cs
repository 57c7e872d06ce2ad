namespace Skyhaul.Platform.Physics;

/// <summary>Sees the items of the cells a ray passes, nearest cell first; the walk stops beyond <see cref="Limit"/>.</summary>
internal interface IRayVisitor
{
    /// <summary>How far along the ray cells are still worth a look (the nearest hit so far).</summary>
    float Limit { get; }

    /// <summary>An item of a cell the ray passes; an item in several cells may come more than once.</summary>
    void Item(int item);
}
