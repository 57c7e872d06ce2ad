namespace Skyhaul.Game.Utils;

public static partial class TextFormattingExtensions
{
    /// <summary>How a shown number is rounded at its shown precision.</summary>
    public enum RoundingType
    {
        /// <summary>The fixed-point text's own rounding.</summary>
        Default = 0,

        /// <summary>Towards plus infinity.</summary>
        Up = 1,

        /// <summary>Towards minus infinity.</summary>
        Down = 2,
    }
}
