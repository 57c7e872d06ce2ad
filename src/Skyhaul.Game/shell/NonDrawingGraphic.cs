using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Shell;

/// <summary>An invisible hit target: it takes pointer hits like any graphic and draws nothing.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    public override void SetMaterialDirty()
    {
    }

    public override void SetVerticesDirty()
    {
    }

    protected override void OnPopulateMesh(UiMesh mesh, Rect rect) => mesh.Clear();
}
