namespace Skyhaul.Platform.Physics;

/// <summary>Sees the items of the cells a search passes; a struct, so the search is specialised and allocates nothing.</summary>
internal interface ICellVisitor
{
    /// <summary>An item of the cell at (x, y, z); an item in several cells comes once from each.</summary>
    void Item(int item, int x, int y, int z);
}
