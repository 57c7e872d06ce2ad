/*
 * Builds its pop-up list out of scene objects each time it opens and tears it down when it closes.
 * A click reaches Show, which puts a blocker and then a list of rows on the outermost canvas. A
 * row's click comes back through Pick, the blocker's through Hide. Rows are made from Options at
 * that moment, so later changes to Options appear only after closing and reopening. The selection
 * is an index, and Value, Pick and SetValueWithoutNotify share one clamping path.
 */
using System.Numerics;
using Skyhaul.Platform.Scenes;

namespace Skyhaul.Platform.Ui;

/// <summary>
/// A control that shows the selected one of its <see cref="Options"/> and, on a click, opens the list of
/// them as rows below itself over the rest of its canvas; a click on a row selects it, a click anywhere else
/// closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    /// <summary>
    /// Set together with the blocker in Show and cleared together in Hide; null means closed, which
    /// IsExpanded relies on.
    /// </summary>
    private GameObject? _list;
    private GameObject? _blocker;

    /// <summary>Shows the selected option's text.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>Call <see cref="RefreshShownValue"/> after changing the list directly.</summary>
    public List<DropdownOption> Options { get; } = new();

    /// <summary>The selected index, kept within the options; a change tells <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (SetValueWithoutNotify(value))
            {
                OnValueChanged.Invoke(_value);
            }
        }
    }

    public UiEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => _list is not null;

    /// <summary>Looks of the open list.</summary>
    public Color ListColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    public Color SelectedRowColor { get; set; } = new(0.78f, 0.86f, 1f);

    public Color RowTextColor { get; set; } = new(0.15f, 0.15f, 0.15f);

    /// <summary>Sets the selection without telling the listeners; true when it changed. Ignored while there are no options.</summary>
    public bool SetValueWithoutNotify(int value)
    {
        if (Options.Count == 0)
        {
            return false;
        }

        // With three options, 7 becomes 2 and -1 becomes 0, so a row index left over from a longer
        // list still lands on an option.
        value = Mathf.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
        {
            // The index is the same but the option behind it may have new text, so the caption is
            // refreshed without reporting a change.
            RefreshShownValue();
            return false;
        }

        _value = value;
        RefreshShownValue();
        return true;
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            Options.Add(new DropdownOption(text));
        }

        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Reset directly, because SetValueWithoutNotify ignores an empty list; listeners are not
        // told.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText is not null)
        {
            // The index can point past the end after Options is shortened directly; the caption is
            // then blank rather than throwing.
            CaptionText.Text = _value >= 0 && _value < Options.Count ? Options[_value].Text : string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || Options.Count == 0 || Transform is not RectTransform self || RootCanvasTransform() is not { } root)
        {
            return;
        }

        // The list lives on the root canvas, last, so it covers everything else there.
        var rect = self.Rect;
        // Corners pass through world space into the root's units, so any scale between control and
        // root is included. A control 200 wide and 30 high that spans 300 root units gives a unit
        // of 1.5 and rows 45 high.
        var bottomLeft = root.InverseTransformPoint(self.TransformPoint(new Vector3(rect.X, rect.Y, 0f)));
        var bottomRight = root.InverseTransformPoint(self.TransformPoint(new Vector3(rect.XMax, rect.Y, 0f)));
        var width = bottomRight.X - bottomLeft.X;
        var unit = rect.Width > 0f ? width / rect.Width : 1f;
        var rowHeight = rect.Height * unit;

        // Added before the list, so the list draws later and wins the hit test where the two
        // overlap.
        _blocker = new GameObject("Dropdown Blocker", new RectTransform());
        var blockerRect = (RectTransform)_blocker.Transform;
        blockerRect.SetParent(root, worldPositionStays: false);
        blockerRect.AnchorMin = Vector2.Zero;
        blockerRect.AnchorMax = Vector2.One;
        blockerRect.SizeDelta = Vector2.Zero;
        _blocker.AddComponent<InputBlocker>();
        _blocker.AddComponent<DropdownBlocker>().Owner = this;

        _list = new GameObject("Dropdown List", new RectTransform());
        var listRect = (RectTransform)_list.Transform;
        listRect.SetParent(root, worldPositionStays: false);
        // A top-left pivot placed at the control's bottom-left corner makes the list hang
        // downwards.
        listRect.Pivot = new Vector2(0f, 1f);
        listRect.SizeDelta = new Vector2(width, rowHeight * Options.Count);
        listRect.Position = root.TransformPoint(bottomLeft);
        _list.AddComponent<Image>().Color = ListColor;
        for (var i = 0; i < Options.Count; i++)
        {
            AddRow(listRect, i, rowHeight, unit);
        }
    }

    public void Hide()
    {
        Drop(ref _list);
        Drop(ref _blocker);
    }

    internal void Pick(int index)
    {
        // Closes first, so listeners run with the list already gone and one that calls Show can
        // open a new one.
        Hide();
        Value = index;
    }

    internal override void OnBecameDisabled()
    {
        // The list hangs under the root canvas, not under this control, so disabling the control
        // would otherwise leave it on screen.
        Hide();
        base.OnBecameDisabled();
    }

    private static void Drop(ref GameObject? target)
    {
        if (target is null)
        {
            return;
        }

        // Hidden at once so this frame's pointers no longer reach it.
        if (!target.IsDestroyed)
        {
            target.SetActive(false);
            Destroy(target);
        }

        target = null;
    }

    private void AddRow(RectTransform list, int index, float height, float unit)
    {
        var row = new GameObject("Item " + index, new RectTransform());
        var rowRect = (RectTransform)row.Transform;
        rowRect.SetParent(list, worldPositionStays: false);
        rowRect.AnchorMin = new Vector2(0f, 1f);
        rowRect.AnchorMax = new Vector2(1f, 1f);
        rowRect.Pivot = new Vector2(0.5f, 1f);
        rowRect.SizeDelta = new Vector2(0f, height);
        // Offsets run down from the list's top edge: at height 45, row 2 sits at -90.
        rowRect.AnchoredPosition = new Vector2(0f, -height * index);
        row.AddComponent<Image>().Color = index == _value ? SelectedRowColor : ListColor;
        var item = row.AddComponent<DropdownItem>();
        item.Owner = this;
        item.Index = index;

        var text = new GameObject("Item Label", new RectTransform());
        var textRect = (RectTransform)text.Transform;
        textRect.SetParent(rowRect, worldPositionStays: false);
        textRect.AnchorMin = Vector2.Zero;
        textRect.AnchorMax = Vector2.One;
        textRect.SizeDelta = new Vector2(-16f * unit, 0f);
        var label = text.AddComponent<Label>();
        label.RaycastTarget = false;
        label.SupportRichText = false;
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = RowTextColor;
        // Scaled like the rows so text matches the caption: size 14 at unit 1.5 gives 21.
        label.FontSize = (int)MathF.Round((CaptionText?.FontSize ?? 14) * unit);
        label.Text = Options[index].Text;
    }

    private RectTransform? RootCanvasTransform()
    {
        // Each canvas met on the way up replaces the last, so the outermost one wins; null when
        // there is none, and Show then does nothing.
        RectTransform? root = null;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null && t is RectTransform rt)
            {
                root = rt;
            }
        }

        return root;
    }
}
