using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>The event system's memory of one pointer: its event data and the chain of elements it is over.</summary>
internal sealed class PointerTrack
{
    public PointerTrack(int id) => Data = new PointerEventData(id);

    public PointerEventData Data { get; }

    /// <summary>The element under the pointer and every parent above it.</summary>
    public List<GameObject> Hovered { get; private set; } = new(8);

    public List<GameObject> Scratch { get; private set; } = new(8);

    public bool Seen { get; set; }

    public void SwapChains() => (Hovered, Scratch) = (Scratch, Hovered);
}
