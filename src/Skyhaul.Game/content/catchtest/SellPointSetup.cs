using System.Numerics;

namespace Skyhaul.Game.Content.CatchTest;

/// <summary>Where the selling point stands and how it looks.</summary>
public sealed class SellPointSetup
{
    public Vector3 Position { get; set; }

    /// <summary>Width of the square pad and of its trigger.</summary>
    public float Size { get; set; } = 6f;

    public string Color { get; set; } = "#F0C040";

    public string FxColor { get; set; } = "#FFF080";
}
