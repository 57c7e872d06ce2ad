namespace Skyhaul.Platform.Ui;

/// <summary>A hit target that draws nothing: it catches pointers over its rectangle so nothing below gets them.</summary>
public sealed class InputBlocker : Graphic
{
    protected override void OnPopulateMesh(UiMesh mesh, Rect rect)
    {
    }
}
