using Skyhaul.Platform.Scenes;

namespace Skyhaul.Game.Cheats;

/// <summary>The panel's other build: a "Main" group of placeholder buttons that do nothing and an empty "Items" group.</summary>
public class CoreCheatsUI : CheatsUI
{
    private static readonly string[] MainButtons =
        ["HideCheatBtn", "God Mode", "Predefeat", "Win Game", "Boss Crate", "Lose Game", "Predefeat", "Kill All"];

    protected override void CreateGroups()
    {
        CreateMainGroup();
        CreateItemsGroup();
    }

    private void CreateMainGroup()
    {
        var main = CreateGroup("Main");
        foreach (var label in MainButtons)
        {
            CreateBtn(main, label, static () => { });
        }
    }

    private void CreateItemsGroup() => CreateGroup("Items");
}
