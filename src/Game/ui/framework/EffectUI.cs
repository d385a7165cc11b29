using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// One transition of one object: its show or its hide, at once, as a fade of its canvas group, or as a slide in
/// from the right and out to the left. An object carries one for showing and one for hiding, or neither.
/// </summary>
public sealed class EffectUI : Behaviour
{
    public enum ActionType
    {
        SHOW = 0,
        HIDE = 1,
    }

    public enum EffectType
    {
        INSTANTLY = 0,
        GROUP_CANVAS_FADE = 1,
        SLIDE_RIGHT_LEFT = 2,
    }

    public ActionType action;
    public EffectType effect;
    public Ease ease = Ease.InQuad;
    public float time = 0.3f;

    /// <summary>Called with the direction when the transition ends; set at run time.</summary>
    public Action<bool>? onDone;

    public string EffectID => "EffectUI_" + action + SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private bool IsShowAction => action == ActionType.SHOW;

    /// <summary>
    /// Shows or hides <paramref name="obj"/> through its last transition of that direction, or at once
    /// without one; <paramref name="onDone"/> is called when it is over.
    /// </summary>
    public static void DoShowHide(SceneObject obj, bool isShow, Action<bool>? onDone)
    {
        var wanted = isShow ? ActionType.SHOW : ActionType.HIDE;
        EffectUI? found = null;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is EffectUI effect && effect.action == wanted) found = effect;
        }
        if (found is null)
        {
            obj.SetActive(isShow);
            onDone?.Invoke(isShow);
            return;
        }
        found.onDone = onDone;
        found.Play();
    }

    /// <summary>Plays this component's own transition on its object.</summary>
    public void TestEffect() => Play();

    private void Play()
    {
        bool isShow = IsShowAction;
        var obj = SceneObject;
        if (effect == EffectType.INSTANTLY)
        {
            obj.SetActive(isShow);
            onDone?.Invoke(isShow);
            return;
        }
        Tweens.Kill(EffectID);
        if (!obj.ActiveSelf) obj.SetActive(true);
        var sequence = Tweens.Sequence().SetId(EffectID).SetOwner(obj);
        if (effect == EffectType.GROUP_CANVAS_FADE) AppendFade(sequence, isShow);
        else AppendSlide(sequence, isShow);
        sequence.OnComplete(() =>
        {
            if (!isShow) obj.SetActive(false);
            onDone?.Invoke(isShow);
        });
    }

    private void AppendFade(Sequence sequence, bool isShow)
    {
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        float from = isShow ? 0f : 1f;
        group.Alpha = from;
        sequence.Append(group.TweenAlpha(from, 0f));
        sequence.Append(group.TweenAlpha(isShow ? 1f : 0f, time).SetEase(ease));
    }

    private void AppendSlide(Sequence sequence, bool isShow)
    {
        if (Transform is not RectTransform rect) return;
        var size = rect.Rect.Size;
        var centre = new Vector2(0.5f, 0.5f);
        rect.SetShape(centre, centre, rect.Pivot, size);
        sequence.Append(rect.TweenAnchoredPositionX(isShow ? size.X : 0f, 0f));
        sequence.Append(rect.TweenAnchoredPositionX(isShow ? 0f : -size.X, time).SetEase(ease));
    }

    protected override void OnDestroy() => Tweens.Kill(EffectID);
}
