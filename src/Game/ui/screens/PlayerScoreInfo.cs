using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Pooling;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// One contestant's panel on the score reveal: the name and avatar, the countdown box, and the score box that
/// stars fly into, one per highlighted item, counting the shown score up to the score that decided the match.
/// </summary>
public sealed class PlayerScoreInfo : ScreenBehaviour
{
    public const string SCORE_SHOW_LAYER = "score-show";
    public const string OFFSET = "_Offset";
    public const string COUNTDOWN_FORMAT = "0:0{0}";
    public const float TRAIL_WAIT = 0.2f;
    public const float TRAIL_FLIGHT = 0.4f;
    public const float COUNT_TIME = 0.2f;

    public RectTransform? rectTimeWait;
    public TextLabel? textTimeWait;
    public RectTransform? rectScore;
    public TextLabel? textScore;
    public RectTransform? rectInfo;
    public Image? imageInfoAvatar;
    public TextLabel? textInfoName;

    /// <summary>Markers whose anchored positions are the name box's three places: at the start, as winner, as loser.</summary>
    public RectTransform? rectInfoStart;
    public RectTransform? rectInfoWin;
    public RectTransform? rectInfoLose;

    /// <summary>The crown that marks the winner's name box.</summary>
    public SceneObject? winMarker;

    /// <summary>Where the flying stars are placed while they fly: above both panels.</summary>
    public RectTransform? trailParent;

    /// <summary>The score this panel ends on: the one that decided the match.</summary>
    public int targetScore;

    /// <summary>
    /// The slots whose items are not highlighted one by one (small face parts, hair over the face): their points
    /// fly together in one trail. The scene names each slot after its catalogue item type.
    /// </summary>
    public readonly List<string> m_ListNoScale = ["Hairstyle", "Eyeshadow", "Eyes", "Eyebrow", "Eyelash", "Lipstick", "Glasses", "Earrings"];

    private string Id => SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public string TWEEN_COUNT_DOWN => "TweenCountDown_" + Id;

    public string TWEEN_RECT_SCORE => "TweenRectScore_" + Id;

    /// <summary>The shown score: what the score box reads (0 when it reads no number); writing it writes the box.</summary>
    public int Score
    {
        get => textScore is not null && int.TryParse(textScore.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        set
        {
            if (textScore is not null) textScore.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The name is shown as typed, never read as markup.</summary>
    public void SetInfo(string? name, Sprite? avatar)
    {
        textInfoName?.SetPlainText(name ?? "");
        if (imageInfoAvatar is not null) imageInfoAvatar.Sprite = avatar;
    }

    public void SetStart()
    {
        if (rectInfo is not null && rectInfoStart is not null) rectInfo.AnchoredPosition = rectInfoStart.AnchoredPosition;
        winMarker?.SetActive(false);
        rectTimeWait?.SceneObject.SetActive(false);
        if (rectScore is not null) rectScore.LocalScale = Vector3.One;
        Score = 0;
    }

    /// <summary>"0:03" down to "0:00", the shown second rounded up, then the box hides.</summary>
    public Sequence TweenCountDown(float timeCountDown)
    {
        Tweens.Kill(TWEEN_COUNT_DOWN);
        rectTimeWait?.SceneObject.SetActive(true);
        WriteCountDown(timeCountDown);
        float left = timeCountDown;
        return Tweens.Sequence().SetId(TWEEN_COUNT_DOWN).SetOwner(SceneObject)
            .Append(Tweens.To(() => left, value =>
            {
                left = value;
                WriteCountDown(value);
            }, 0f, timeCountDown).SetEase(Ease.Linear))
            .AppendCallback(() => rectTimeWait?.SceneObject.SetActive(false));
    }

    /// <summary>
    /// The reveal of this panel's look: each highlighted item flies its points in, then the face parts together,
    /// then a last trail that brings the display to <see cref="targetScore"/> (the set bonus, or whatever the
    /// decided score holds beyond what the items show); the box then settles on that score whatever the trails carried.
    /// </summary>
    public Sequence ShowCalculateScore(List<Item> listItemScoreEffect, bool isFakeScore)
    {
        var hub = GamePlay;
        var noScale = listItemScoreEffect.Where(IsNoScale).ToList();
        var others = listItemScoreEffect.Where(item => !IsNoScale(item)).ToList();
        var sequence = Tweens.Sequence().SetOwner(SceneObject).Append(TweenRectScoreUp());
        if (isFakeScore)
        {
            int first = targetScore;
            if (noScale.Count > 0) first = (int)(targetScore * UniformGenerator.Shared.Range(0.5f, 0.8f));
            sequence.Append(ShowScoreEffect(listItemScoreEffect, first));
            sequence.Append(ShowScoreEffect(listItemScoreEffect, targetScore));
            return sequence.AppendCallback(SettleOnTarget);
        }

        int shown = 0;
        foreach (var item in others)
        {
            sequence.Append(TweenShowScore(item));
            shown += hub.GetVisualScore(item);
        }
        int noScaleScore = noScale.Sum(hub.GetVisualScore);
        if (noScaleScore > 0) sequence.Append(ShowScoreEffect(noScale, noScaleScore));
        shown += noScaleScore;
        if (Game.isScoreBonusSet || shown < targetScore) sequence.Append(ShowScoreEffect(listItemScoreEffect, targetScore));
        return sequence.Append(TweenRectScoreDown()).AppendCallback(SettleOnTarget);
    }

    /// <summary>The item lifts onto the highlight layer, flashes and grows a little, while its star flies its points in.</summary>
    public Sequence TweenShowScore(Item item)
    {
        var hub = GamePlay;
        var renders = item.ListRender.Where(render => render.SceneObject.ActiveInHierarchy).ToList();
        var layers = renders.Select(render => render.SortingLayerId).ToList();
        int scoreAdd = hub.GetVisualScore(item);
        var from = GetWorldPositionUI(item);
        var tint = hub.tintEffectMat;
        var itemTransform = item.Transform;
        var scale = itemTransform.LocalScale;

        var flash = Tweens.Sequence();
        if (tint is not null) flash.Append(tint.TweenFloat(OFFSET, 1f, 0.6f).SetEase(Ease.Linear));
        else flash.AppendInterval(0.6f);
        flash.Insert(0.4f, itemTransform.TweenScale(scale, 0.2f).SetEase(Ease.Linear));
        flash.AppendCallback(() =>
        {
            for (int i = 0; i < renders.Count; i++)
            {
                renders[i].Material = hub.defaultMat;
                renders[i].SortingLayerId = layers[i];
            }
        });

        return Tweens.Sequence().SetOwner(SceneObject)
            .AppendCallback(() =>
            {
                tint?.SetFloat(OFFSET, 0f);
                foreach (var render in renders)
                {
                    render.SortingLayerName = SCORE_SHOW_LAYER;
                    if (tint is not null) render.Material = tint;
                }
            })
            .Append(itemTransform.TweenScale(scale * new Vector3(1.025f, 1.025f, 1f), 0.2f).SetEase(Ease.Linear))
            .Append(flash)
            .Join(TweenStarTrailAddScore(from, scoreAdd));
    }

    /// <summary>
    /// A pooled star appears at <paramref name="fromPos"/>, flies into the score box and counts the shown score up
    /// by <paramref name="scoreAdd"/>, never past <see cref="targetScore"/>.
    /// </summary>
    public Sequence TweenStarTrailAddScore(Vector3 fromPos, int scoreAdd)
    {
        var template = GamePlay.prefabStarTrail;
        var sequence = Tweens.Sequence().SetOwner(SceneObject);
        if (template is null || textScore is null)
        {
            return sequence.AppendInterval(TRAIL_WAIT + TRAIL_FLIGHT)
                .AppendCallback(() => CountUp(scoreAdd))
                .AppendInterval(COUNT_TIME);
        }
        ObjectPool.CreatePool(template, 0);
        var star = ObjectPool.Spawn(template, trailParent ?? Transform);
        star.SetActive(false);
        var holder = star.Transform;
        holder.Position = fromPos;
        holder.SetAsLastSibling();
        var target = textScore.Transform.Position;
        return sequence
            .AppendCallback(() =>
            {
                holder.Position = fromPos;
                star.SetActive(true);
            })
            .AppendInterval(TRAIL_WAIT)
            .Append(Tweens.To(() => holder.Position.X, x => holder.Position = holder.Position with { X = x }, target.X, TRAIL_FLIGHT).SetEase(Ease.InOutQuad))
            .Join(Tweens.To(() => holder.Position.Y, y => holder.Position = holder.Position with { Y = y }, target.Y, TRAIL_FLIGHT).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                ObjectPool.Recycle(star);
                CountUp(scoreAdd);
            })
            .AppendInterval(COUNT_TIME);
    }

    /// <summary>One trail from the middle of the items for their points together; nothing for no items.</summary>
    public Sequence ShowScoreEffect(List<Item> items, int score)
    {
        if (items.Count == 0) return Tweens.Sequence().SetOwner(SceneObject);
        var sum = Vector3.Zero;
        foreach (var item in items) sum += GetWorldPositionUI(item);
        return TweenStarTrailAddScore(sum / items.Count, score);
    }

    public Sequence TweenRectScoreUp()
    {
        Tweens.Kill(TWEEN_RECT_SCORE);
        var sequence = Tweens.Sequence().SetId(TWEEN_RECT_SCORE).SetOwner(SceneObject);
        if (rectScore is null) return sequence;
        var box = rectScore;
        return sequence
            .AppendCallback(() =>
            {
                box.LocalScale = Vector3.One;
                box.SetAsLastSibling();
            })
            .Append(box.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.2f));
    }

    public Tween TweenRectScoreDown()
    {
        Tweens.Kill(TWEEN_RECT_SCORE);
        if (rectScore is null) return Tweens.Sequence().SetId(TWEEN_RECT_SCORE);
        return rectScore.TweenScale(Vector3.One, 0.3f).SetId(TWEEN_RECT_SCORE).SetOwner(SceneObject);
    }

    /// <summary>The name box moves to its winner's or loser's place; the winner's wears the crown.</summary>
    public Tween TweenRectInfo(bool isWin)
    {
        winMarker?.SetActive(isWin);
        var place = isWin ? rectInfoWin : rectInfoLose;
        if (rectInfo is null || place is null) return Tweens.Sequence();
        return rectInfo.TweenAnchoredPosition(place.AnchoredPosition, 0.2f).SetEase(Ease.Linear).SetOwner(SceneObject);
    }

    /// <summary>Where the item shows through the hub's camera, as a point of the canvas these panels are on.</summary>
    public Vector3 GetWorldPositionUI(Item item)
    {
        var world = item.Transform.Position;
        var canvas = GetComponentInParent<Canvas>(includeInactive: true);
        if (GamePlay.MainCamera is not { } camera || canvas is null) return world;
        var point = canvas.ScreenToWorld(camera.WorldToScreen(world));
        return point with { Z = 100f };
    }

    private bool IsNoScale(Item item) => item.ItemType is { } slot && m_ListNoScale.Contains(slot.SceneObject.Name);

    private void WriteCountDown(float secondsLeft)
    {
        int shown = (int)MathF.Ceiling(secondsLeft - 1e-6f);
        textTimeWait?.SetPlainText(string.Format(CultureInfo.InvariantCulture, COUNTDOWN_FORMAT, Math.Max(0, shown)));
    }

    /// <summary>Counts the shown score up in whole steps over a fifth of a second, capped at the target.</summary>
    private void CountUp(int scoreAdd)
    {
        float start = Score;
        float value = start;
        int cap = Math.Max(targetScore, 0);
        Tweens.To(() => value, v =>
        {
            value = v;
            Score = Math.Min((int)value, cap);
        }, start + scoreAdd, COUNT_TIME).SetEase(Ease.Linear).SetOwner(SceneObject);
    }

    /// <summary>Whatever the trails carried, the panel ends on the score that decided the match.</summary>
    private void SettleOnTarget() => Score = targetScore;

    protected override void OnDisable()
    {
        Tweens.Kill(TWEEN_COUNT_DOWN);
        Tweens.Kill(TWEEN_RECT_SCORE);
    }
}
