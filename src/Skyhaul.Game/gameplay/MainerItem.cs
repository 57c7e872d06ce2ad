using Skyhaul.Game.Economy;
using Skyhaul.Platform.Injection;
using Skyhaul.Platform.Scenes;
using Skyhaul.Platform.Ui;

namespace Zintar.Game;

/// <summary>A farm site: while something is inside its relay it shows a button that announces its farm.</summary>
public sealed class MainerItem : MonoBehaviour
{
    private SignalBus? _signalBus;

    /// <summary>The farm this site opens.</summary>
    public int FarmId;

    internal ActionObject? _actionObject;

    /// <summary>The canvas that holds the button; hidden until something enters.</summary>
    public Canvas? MainCanvas;

    public Button? OnOpenUIBtn;

    public void Construct(SignalBus signalBus)
    {
        _signalBus = signalBus;
        OnOpenUIBtn?.OnClick.AddListener(OnFarmClick);
    }

    protected override void Awake()
    {
        MainCanvas?.GameObject.SetActive(false);
        if (_actionObject is not null)
        {
            _actionObject.OnEnter += ShowCanvas;
            _actionObject.OnExit += HideCanvas;
        }
    }

    private void ShowCanvas() => MainCanvas?.GameObject.SetActive(true);

    private void HideCanvas() => MainCanvas?.GameObject.SetActive(false);

    // The farm record is the farm panel's to fill; the site only names its farm.
    private void OnFarmClick() => _signalBus?.Fire(new FarmClickedSignal { FarmId = FarmId });
}
