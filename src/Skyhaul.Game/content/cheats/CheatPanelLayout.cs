using Skyhaul.Game.Cheats;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Content.Cheats;

/// <summary>What <see cref="CheatPanel.Build{TPanel}"/> made, for the scene to hold and for tests to press.</summary>
public sealed class CheatPanelLayout
{
    public required Canvas Canvas { get; init; }

    public required CheatsUI Panel { get; init; }

    /// <summary>The small corner button that opens the panel; shown while it is closed.</summary>
    public required Button OpenButton { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The panel itself, hidden until the open button is pressed.</summary>
    public required GameObject RootView { get; init; }

    /// <summary>The tab bar: one tab per group, in creation order.</summary>
    public required Transform Tabs { get; init; }

    /// <summary>Where the group pages go, one per group.</summary>
    public required Transform Pages { get; init; }
}
