using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// The shared part of everything the player presses: whether it takes input (its own switch and the canvas
/// groups above), and the feedback while pressed, as a tint of its target graphic or a small squeeze.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private Vector3 _restScale = Vector3.One;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            ShowState();
        }
    }

    /// <summary>Whether it takes input now: enabled, interactable, and allowed by every canvas group above.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public bool IsPressed => _pressed;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic the tint goes on; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale while pressed, relative to the resting scale, for the scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        if (!_pressed && Transition == SelectableTransition.Scale) _restScale = Transform.LocalScale;
        _pressed = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _pressed = false;
        ShowState();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        _hovered = true;
        ShowState();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        _hovered = false;
        ShowState();
    }

    protected override void OnWake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _restScale = Transform.LocalScale;
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ShowState();
    }

    private void ShowState()
    {
        if (IsDestroyed) return;
        var target = TargetGraphic ?? GetComponent<Graphic>();
        bool interactable = _interactable && CanvasGroup.AllowsInteraction(SceneObject);
        if (target is not null)
        {
            // Held down but dragged off, it looks released: letting go there will not click it.
            target.StateTint = Transition != SelectableTransition.ColorTint ? Color.White
                : !interactable ? DisabledColor
                : _pressed && _hovered ? PressedColor
                : _hovered ? HighlightedColor
                : NormalColor;
        }
        if (Transition == SelectableTransition.Scale)
            Transform.LocalScale = _pressed && _hovered && interactable ? _restScale * new Vector3(PressedScale, PressedScale, 1) : _restScale;
    }
}
