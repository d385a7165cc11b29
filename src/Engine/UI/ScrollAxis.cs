namespace StyleDuel.Engine.UI;

/// <summary>
/// How far content has scrolled along one axis, as a finger moves it: rubber-band resistance past the edges,
/// a spring back to the nearest edge, and inertia after a flick.
/// <para>
/// <see cref="Offset"/> is the distance scrolled from the start edge (0 shows the start of the content), so it runs
/// from 0 to <see cref="MaxOffset"/> when at rest.
/// </para>
/// </summary>
public sealed class ScrollAxis
{
    private float _dragStartOffset;
    private float _dragTotal;
    private float _lastOffset;
    private float _springVelocity;

    public float Offset { get; private set; }

    /// <summary>Distance per second the content keeps moving after a flick.</summary>
    public float Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    public float ContentSize { get; private set; }

    public float ViewSize { get; private set; }

    /// <summary>Fraction of velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how long the spring takes to bring overshooting content back, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    public float MaxOffset => MathF.Max(0, ContentSize - ViewSize);

    /// <summary>0 at the start edge, 1 at the end; 0 when the content fits the view.</summary>
    public float Normalized => MaxOffset > 0 ? Offset / MaxOffset : 0;

    public bool IsMoving => Velocity != 0 || ScrollMath.OutOfBounds(Offset, ContentSize, ViewSize) != 0;

    public void SetSizes(float contentSize, float viewSize)
    {
        ContentSize = MathF.Max(0, contentSize);
        ViewSize = MathF.Max(0, viewSize);
    }

    /// <summary>Jumps to a place and stops any movement; the offset is kept inside the content.</summary>
    public void JumpTo(float offset)
    {
        Offset = Math.Clamp(offset, 0, MaxOffset);
        Velocity = 0;
        _springVelocity = 0;
        _lastOffset = Offset;
    }

    public void JumpToNormalized(float normalized) => JumpTo(Math.Clamp(normalized, 0, 1) * MaxOffset);

    public void BeginDrag()
    {
        IsDragging = true;
        _dragStartOffset = Offset;
        _dragTotal = 0;
        Velocity = 0;
        _springVelocity = 0;
        _lastOffset = Offset;
    }

    /// <summary>The finger moved by <paramref name="delta"/> towards the end of the content.</summary>
    public void Drag(float delta)
    {
        if (!IsDragging) return;
        _dragTotal += delta;
        float raw = _dragStartOffset + _dragTotal;
        float inside = Math.Clamp(raw, 0, MaxOffset);
        Offset = inside + ScrollMath.RubberDelta(raw - inside, ViewSize);
    }

    public void EndDrag()
    {
        IsDragging = false;
        if (!Inertia) Velocity = 0;
    }

    /// <summary>Advances coasting and the spring by one frame; during a drag it only measures the finger's speed.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0) return;
        if (IsDragging)
        {
            float speed = (Offset - _lastOffset) / deltaTime;
            Velocity += (speed - Velocity) * MathF.Min(1, deltaTime * 10);
            _lastOffset = Offset;
            return;
        }
        float back = ScrollMath.OutOfBounds(Offset, ContentSize, ViewSize);
        if (back != 0)
        {
            float target = Offset + back;
            _springVelocity = Velocity != 0 ? Velocity : _springVelocity;
            Velocity = 0;
            Offset = ScrollMath.SmoothDamp(Offset, target, ref _springVelocity, Elasticity, deltaTime);
            if (MathF.Abs(Offset - target) < 0.01f)
            {
                Offset = target;
                _springVelocity = 0;
            }
        }
        else if (Velocity != 0)
        {
            Velocity *= MathF.Pow(DecelerationRate, deltaTime);
            if (MathF.Abs(Velocity) < 1) Velocity = 0;
            Offset += Velocity * deltaTime;
        }
        _lastOffset = Offset;
    }
}
