using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.Gallery;

/// <summary>
/// Keeps the gallery moving so every widget shows what it does: the fills run, the shine sweeps, the popup
/// scales in and bursts with coins, the list scrolls a little, the scratch card gets a first swipe, and the debug GUI draws on top.
/// </summary>
public sealed class GalleryDriver : Behaviour
{
    private static readonly GuiStyle GuiText = GuiStyle.Label(30) with { TextColor = new Color(1f, 0.95f, 0.6f) };

    private int _swipeFrame;

    public Image? RadialFill { get; set; }
    public Image? BarFill { get; set; }
    public ShineEffect? Shine { get; set; }
    public RectTransform? Popup { get; set; }
    public ScrollRect? List { get; set; }
    public MaskBrush? Scratch { get; set; }
    public ParticleEmitter? Burst { get; set; }

    protected override void OnStart()
    {
        RadialFill?.TweenFillAmount(1, 2.5f).From(0.05f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        BarFill?.TweenFillAmount(1, 3f).From(0.2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
        Shine?.PlaySweep(0.9f).SetDelay(0.4f).SetLoops(-1).SetEase(Ease.InOutSine);
        if (Popup is not null)
        {
            Popup.LocalScale = new Vector3(0.01f, 0.01f, 1);
            Popup.TweenScale(1, 0.45f).SetDelay(0.3f).SetEase(Ease.OutBack).OnComplete(() => Burst?.Play());
        }
        List?.TweenNormalizedPosition(new Vector2(0, 0.93f), 1.2f).SetDelay(0.2f).SetEase(Ease.OutCubic);
    }

    protected override void OnFrame()
    {
        SwipeScratchCard();
        var gui = UISystem.Of(World).Gui;
        var view = UISystem.Of(World).ViewSize;
        float w = view.X * 0.25f, h = view.Y * 0.03f;
        gui.Box(new Rect(10, 10, w, h), new Color(0, 0, 0, 0.6f));
        gui.OutlinedLabel(new Rect(20, 10, w - 20, h), "debug GUI", GuiText with { FontSize = h * 0.6f }, Color.Black);
    }

    // A zigzag stroke over the first second, as a finger would leave it; the real pointer scratches too.
    private void SwipeScratchCard()
    {
        if (Scratch is null || _swipeFrame > 60 || Scratch.Transform is not RectTransform rect) return;
        float t = _swipeFrame++ / 60f;
        var r = rect.Rect;
        var local = new Vector2(r.X + r.Width * (0.15f + 0.7f * t), r.Y + r.Height * (0.5f + 0.28f * MathF.Sin(t * MathF.PI * 3)));
        Scratch.Paint(rect.LocalToScreen(local));
    }
}
