using Skyhaul.Game.Cheats;

namespace Skyhaul.Game.Tests.Cheats;

/// <summary>A panel whose one group holds the rows that neither game panel builds; every action writes what it got to <see cref="Calls"/>.</summary>
internal sealed class FactoryPanel : CheatsUI
{
    public const int TwoButtons = 0;
    public const int Dropdown = 1;
    public const int EmptyDropdown = 2;
    public const int NoGetter = 3;
    public const int NoAction = 4;

    public List<string> Calls { get; } = new();

    public string Shown { get; set; } = "start";

    protected override void CreateGroups()
    {
        var group = CreateGroup("Rows");
        Create2Btn1Input<float>(group, "Scale", "up", "down", v => Calls.Add("up " + v), v => Calls.Add("down " + v), 2.5f, () => Shown);
        Create2Btn1Dropdown(group, "Kind", "first", "second", ["A", "B"], v => Calls.Add("first " + v), v => Calls.Add("second " + v));
        Create2Btn1Dropdown(group, "None", "first", "second", [], v => Calls.Add("first " + v), v => Calls.Add("second " + v));
        Create1Btn1Input<float>(group, "Plain", "go", v => Calls.Add("go " + v), 7f, null);
        CreateBtn(group, "Idle", null);
    }
}
