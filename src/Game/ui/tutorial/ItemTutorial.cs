using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.UI.Tutorial;

/// <summary>
/// A tutorial highlight on one target (a tab, a button, an item list, the pen panel): while it is shown its
/// object draws on a canvas of its own above the dark overlay, every other pointer-taking canvas is switched off
/// so only the target takes taps, and a pointing hand can loop from its first pose to an end marker's.
/// </summary>
public sealed class ItemTutorial : _BaseBehaviour
{
    public const int SORT_ORDER = 22;
    public const int SORT_ORDER_NONE_TUTORIAL = 12;
    public const string TWEEN_HAND = "TWEEN_HAND";
    public const string ACTIVE_RAYCASTER = "activeRaycaster";
    public const string ORIGIN_POS = "originPos";
    public const string ORIGIN_ROT = "originRot";
    public const string ORIGIN_SCALE = "originScale";

    /// <summary>A highlight that moved less than this many view pixels in a frame is at rest (a pulsing button never stops).</summary>
    public const float REST_DISTANCE = 1f;

    /// <summary>Positions closer than this (squared) count as the same.</summary>
    public const float SAME_POSITION_SQUARED = 1e-10f;

    /// <summary>The moving hand, and the marker that gives its end pose; either may be missing.</summary>
    public RectTransform? hand1;
    public RectTransform? hand2;
    public float tweenTime = 0.5f;

    /// <summary>Highlighted now.</summary>
    public bool isShow;

    public Canvas? Canvas => SceneObject.GetComponent<Canvas>();

    public CanvasRaycaster? Raycaster => SceneObject.GetComponent<CanvasRaycaster>();

    // Where the highlight was written to the log in a development run (once a show), and where it stood the frame before.
    private Vector2 m_LastCentre = new(float.NaN);
    private Vector2 m_LoggedCentre = new(float.NaN);

    private string TweenId => TWEEN_HAND + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Gives the object the canvas and the raycaster a highlight needs, when the scene left them out.</summary>
    public void AddRequiredComponent()
    {
        if (SceneObject.GetComponent<Canvas>() is null) SceneObject.AddComponent<Canvas>();
        if (SceneObject.GetComponent<CanvasRaycaster>() is null) SceneObject.AddComponent<CanvasRaycaster>();
    }

    protected override void OnStart()
    {
        if (!isShow) SetNormal();
    }

    /// <summary>
    /// Highlights the target or ends its highlight: raised on its own canvas, every other raycaster that was on
    /// when it was first highlighted off (and back on after), its hand shown and looping.
    /// </summary>
    public override void SetActive(bool isActive)
    {
        isShow = isActive;
        if (isActive) m_LoggedCentre = new Vector2(float.NaN);
        var others = OtherRaycasters();
        SetSorting(isActive, SORT_ORDER);
        foreach (var raycaster in others)
        {
            if (!raycaster.IsDestroyed) raycaster.Enabled = !isActive;
        }
        hand1?.SceneObject.SetActive(isActive);
        hand2?.SceneObject.SetActive(false);
        SetTweenHand(isActive);
    }

    /// <summary>Raises the target above the overlay, or drops it back, without touching the hand or any other raycaster.</summary>
    public void SetActiveOnly(bool isActive)
    {
        isShow = isActive;
        if (Raycaster is { } own) own.Enabled = isActive;
        SetSorting(isActive, SORT_ORDER);
    }

    /// <summary>The same as <see cref="SetActiveOnly"/> at a lower order, for the dress-up screen's lists outside the tutorial.</summary>
    public void SetActiveNoneTutorial(bool isActive)
    {
        isShow = isActive;
        if (Raycaster is { } own) own.Enabled = isActive;
        SetSorting(isActive, SORT_ORDER_NONE_TUTORIAL);
    }

    /// <summary>Takes taps, draws with its parent, and shows no hand.</summary>
    public void SetNormal()
    {
        if (Raycaster is { } own) own.Enabled = true;
        SetSorting(false, SORT_ORDER);
        hand1?.SceneObject.SetActive(false);
        hand2?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The hand loops from its first pose to the end marker's, one differing part (position, rotation, scale)
    /// after the other, until the highlight ends.
    /// </summary>
    public void SetTweenHand(bool isActive)
    {
        Tweens.Kill(TweenId);
        if (!isActive || hand1 is not { } hand || hand2 is not { } end || hand == end) return;
        var originPos = SingleCreateIfNotExist<Vector2>(ORIGIN_POS, () => hand.AnchoredPosition);
        var originRot = SingleCreateIfNotExist<float>(ORIGIN_ROT, () => hand.LocalRotation);
        var originScale = SingleCreateIfNotExist<Vector3>(ORIGIN_SCALE, () => hand.LocalScale);

        var sequence = Tweens.Sequence().SetId(TweenId).SetOwner(SceneObject);
        if (Vector2.DistanceSquared(originPos, end.AnchoredPosition) >= SAME_POSITION_SQUARED)
        {
            sequence.AppendCallback(() => hand.AnchoredPosition = originPos);
            sequence.Append(hand.TweenAnchoredPosition(end.AnchoredPosition, tweenTime).SetEase(Ease.InOutQuad));
        }
        if (originRot != end.LocalRotation)
        {
            sequence.AppendCallback(() => hand.LocalRotation = originRot);
            sequence.Append(hand.TweenLocalRotation(end.LocalRotation, tweenTime).SetEase(Ease.InOutQuad));
        }
        if (originScale != end.LocalScale)
        {
            sequence.AppendCallback(() => hand.LocalScale = originScale);
            sequence.Append(hand.TweenScale(end.LocalScale, tweenTime).SetEase(Ease.InOutQuad));
        }
        sequence.SetLoops(-1);
    }

    protected override void OnDisable() => Tweens.Kill(TweenId);

    /// <summary>
    /// A development run writes where a highlight stands once it has come to rest (menus slide in under it), so a
    /// tester or a window test can tap it, once a show: its rectangle in view pixels counted from the top left.
    /// </summary>
    protected override void OnFrame()
    {
        if (!isShow || !AppServices.IsDevelopment || Transform is not RectTransform rect) return;
        var area = rect.Rect;
        var centre = rect.LocalToScreen(area.Center);
        if (Vector2.Distance(centre, m_LastCentre) < REST_DISTANCE && float.IsNaN(m_LoggedCentre.X))
        {
            m_LoggedCentre = centre;
            var min = rect.LocalToScreen(area.Min);
            var max = rect.LocalToScreen(area.Max);
            float view = UISystem.Of(World).ViewSize.Y;
            Log.Message(string.Create(CultureInfo.InvariantCulture,
                $"Tutorial highlight {Name}: left {min.X:F0} top {view - max.Y:F0} width {max.X - min.X:F0} height {max.Y - min.Y:F0}"));
        }
        m_LastCentre = centre;
    }

    /// <summary>Every raycaster of the scene but this one that was on at the first highlight; the same list ever after.</summary>
    private List<CanvasRaycaster> OtherRaycasters() =>
        SingleCreateIfNotExist(ACTIVE_RAYCASTER, () =>
        {
            var own = Raycaster;
            // Hidden ones too: a panel that opens later in the step (a menu, the pen) must not take taps either.
            var found = World.FindAll<CanvasRaycaster>(includeInactive: true);
            found.RemoveAll(raycaster => raycaster == own || !raycaster.Enabled);
            return found;
        }) ?? new List<CanvasRaycaster>();

    private void SetSorting(bool isRaised, int order)
    {
        if (Canvas is not { } canvas) return;
        canvas.OverrideSorting = isRaised;
        canvas.SortOrder = order;
    }
}
