using System.Numerics;
using Skyhaul.Game.Economy;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Skyhaul.Game.Cheats;

/// <summary>
/// The developer panel: an opening button over the game and a root view with group tabs and one page per group, all
/// built from templates when the panel is created. Its group adds coins and experience through the currency
/// controller, so a cheat takes the same road as a sale or a catch. Derived panels choose other groups by
/// overriding <see cref="CreateGroups"/>.
/// </summary>
public class CheatsUI : MonoBehaviour
{
    // Panel.
    internal Button _closeBtn = null!;
    internal Button _cheetPanelBtn = null!;
    internal GameObject _rootView = null!;

    // Containers.
    internal Transform _contentRoot = null!;
    internal Transform _groupBtnsContainer = null!;

    // Templates.
    internal Template<GameObject> _groupTemplate = null!;
    internal Template<CheatBtn> _btnTemplate = null!;
    internal Template<Cheat2Btn1Input> _cheat2btns1inputTemplate = null!;
    internal Template<Cheat1Btn1Input> _cheat1btns1inputTemplate = null!;
    internal Template<Cheat2Btn1Dropdown> cheat2Btns1DropdownTemplate = null!;

    protected readonly List<Transform> _groups = new();

    // Left empty on purpose: "TEMP ERROR" checks that a failing cheat reaches the error log.
    private readonly GameObject? testObject = null;

    private CurrencyController _currencyController = null!;
    private ExperienceController _experienceController = null!;

    public void Construct(ExperienceController experienceController, CurrencyController currencyController)
    {
        _experienceController = experienceController;
        _currencyController = currencyController;
    }

    protected sealed override void Awake()
    {
        CreateGroups();
        _closeBtn.OnClick.AddListener(() =>
        {
            _cheetPanelBtn.GameObject.SetActive(true);
            _rootView.SetActive(false);
        });
        _cheetPanelBtn.OnClick.AddListener(() =>
        {
            _cheetPanelBtn.GameObject.SetActive(false);
            _rootView.SetActive(true);
        });

        if (_groups.Count == 0)
        {
            throw new InvalidOperationException(GetType().Name + " made no group to show.");
        }

        ToggleGroups(_groups[0]);
    }

    protected virtual void CreateGroups() => CreateMainGroup();

    protected Transform CreateGroup(string groupName)
    {
        var node = Place(_groupTemplate, _contentRoot).Transform;
        node.Name = groupName;
        _groups.Add(node);
        CreateBtn(_groupBtnsContainer, groupName, () => ToggleGroups(node));
        return node;
    }

    protected void ToggleGroups(Transform enable)
    {
        foreach (var group in _groups)
        {
            group.GameObject.SetActive(group == enable);
        }
    }

    protected CheatBtn CreateBtn(Transform container, string label, Action? action)
    {
        var row = Place(_btnTemplate, container);
        row.Initialize(label, action);
        return row;
    }

    protected void Create2Btn1Input<T>(Transform container, string title, string btn1label, string btn2label, Action<T> action1, Action<T> action2,
        T defaultVal, Func<string> getterCurrentVal)
        where T : INumberBase<T> =>
        Place(_cheat2btns1inputTemplate, container).Initialize(title, btn1label, btn2label, action1, action2, defaultVal, getterCurrentVal);

    protected void Create1Btn1Input<T>(Transform container, string title, string btn1label, Action<T> action1, T defaultVal,
        Func<string>? getterCurrentVal)
        where T : INumberBase<T> =>
        Place(_cheat1btns1inputTemplate, container).Initialize(title, btn1label, action1, defaultVal, getterCurrentVal);

    protected void Create2Btn1Dropdown(Transform container, string title, string btn1label, string btn2label, string[] enumValues,
        Action<string>? action1, Action<string>? action2) =>
        Place(cheat2Btns1DropdownTemplate, container).Initialize(title, btn1label, btn2label, enumValues, action1, action2);

    /// <summary>A copy of a template under the container, at its origin and unscaled; the container's layout places it.</summary>
    private static T Place<T>(Template<T> template, Transform container)
        where T : class
    {
        var copy = Instantiate(template, container);
        var transform = copy is GameObject go ? go.Transform : ((Component)(object)copy).Transform;
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        return copy;
    }

    private void CreateMainGroup()
    {
        var main = CreateGroup("Main");
        Create1Btn1Input<float>(main, "Add COINS", "set", value => _currencyController.ChangeCurrency(СurrencyType.Coins, value), 100f,
            () => CheatValue.ToText(_currencyController.GetCurrency(СurrencyType.Coins)));
        Create1Btn1Input<float>(main, "Add EXP", "set", value => _currencyController.ChangeCurrency(СurrencyType.Exp, value), 10f,
            () => CheatValue.ToText(_currencyController.GetCurrency(СurrencyType.Exp)));
        CreateBtn(main, "TEMP ERROR", () => _ = (testObject ?? throw new InvalidOperationException("testObject is not set.")).Transform);
    }

    private void CreateItemsGroup() => CreateGroup("Items");
}
