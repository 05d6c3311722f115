using System.Numerics;

namespace Engine;

/// <summary>
/// A choice among a few named options: shows the chosen one, and on a click opens a list made from its
/// template above everything else; picking an entry or clicking beside the list closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The option texts, in order.</summary>
    public List<string> options = new();

    /// <summary>Index of the chosen option.</summary>
    public int value;

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText;

    /// <summary>The list shown when open: an inactive object whose layout holds <see cref="itemTemplate"/>.</summary>
    public RectTransform? template;

    /// <summary>One entry of the list; copied once per option. Its text is the first text below it.</summary>
    public Toggle? itemTemplate;

    [NonSerialized]
    public readonly UiEvent<int> onValueChanged = new();

    /// <summary>Told of each entry of the open list as it is made, with its index, so an owner can dress it.</summary>
    [NonSerialized]
    public Action<Toggle, int>? onItemCreated;

    [NonSerialized]
    SceneObject? openList;

    [NonSerialized]
    SceneObject? blocker;

    public bool IsOpen => openList.Exists();

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (v == value)
            return;
        value = v;
        RefreshShownValue();
        if (notify)
            onValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        if (captionText != null)
            captionText.SetText(options.Count == 0 ? "" : options[Math.Clamp(value, 0, options.Count - 1)]);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        if (IsOpen)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list on top of the canvas with the chosen entry ticked.</summary>
    public void Show()
    {
        if (IsOpen || template == null || itemTemplate == null || options.Count == 0)
            return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null)
            return;
        var root = canvas.RectTransform;

        blocker = new SceneObject("Dropdown Blocker", rectTransform: true);
        var br = (RectTransform)blocker.Transform;
        br.anchorMin = Vector2.Zero;
        br.anchorMax = Vector2.One;
        br.sizeDelta = Vector2.Zero;
        blocker.AddComponent<Image>().color = Color.clear;
        blocker.AddComponent<DropdownBlocker>().owner = this;
        blocker.Spawn(root);

        var worldPos = template.Position;
        var size = template.Size;
        var list = SceneObject.Instantiate(template.SceneObject, root);
        var lr = (RectTransform)list.Transform;
        lr.AnchorMin = new Vector2(0.5f, 0.5f);
        lr.AnchorMax = new Vector2(0.5f, 0.5f);
        lr.Size = size;
        lr.Position = worldPos;
        openList = list;

        // The copied template holds a copy of the entry; it becomes the first entry and the rest follow it.
        var itemPath = PathBelow(itemTemplate.Transform, template);
        var first = itemPath == null ? null : lr.Find(itemPath)?.SceneObject.GetComponent<Toggle>();
        if (first == null)
            return;
        var parent = first.Transform.Parent;
        for (var i = 0; i < options.Count; i++)
        {
            var item = i == 0 ? first : SceneObject.Instantiate(first, parent);
            item.SceneObject.SetActive(true);
            item.SceneObject.Name = "Item " + i;
            item.GetComponentInChildren<Text>()?.SetText(options[i]);
            item.group = null;
            item.SetIsOnWithoutNotify(i == value);
            var index = i;
            item.onValueChanged.AddListener(_ => Pick(index));
            onItemCreated?.Invoke(item, i);
        }
        list.SetActive(true);
    }

    static string? PathBelow(Transform t, Transform root)
    {
        var path = t.SceneObject.Name;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p == root)
                return path;
            path = p.SceneObject.Name + "/" + path;
        }
        return null;
    }

    void Pick(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>Closes the list if it is open.</summary>
    public void Hide()
    {
        if (openList.Exists())
            SceneObject.Destroy(openList);
        if (blocker.Exists())
            SceneObject.Destroy(blocker);
        openList = null;
        blocker = null;
    }
}

/// <summary>The invisible sheet behind an open dropdown list that closes it when clicked.</summary>
public sealed class DropdownBlocker : Component, IPointerClickHandler
{
    [NonSerialized]
    public Dropdown? owner;

    public void OnPointerClick(PointerEventData e) => owner?.Hide();
}
