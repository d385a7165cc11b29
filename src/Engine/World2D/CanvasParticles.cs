using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine;

/// <summary>
/// Draws the <see cref="ParticleEmitter"/> on the same object inside its canvas, in canvas order, so an effect
/// can sit between two widgets. The graphic's colour tints every particle; it is never a raycast target.
/// </summary>
public sealed class CanvasParticles : Graphic
{
    public CanvasParticles()
    {
        RaycastTarget = false;
    }

    public override bool HitTest(Vector2 screenPoint) => false;

    protected internal override void DrawGeometry(CanvasDrawContext context)
    {
        ParticleEmitter? emitter = GetComponent<ParticleEmitter>();
        if (emitter is null || emitter.ParticleCount == 0)
        {
            return;
        }
        ITextureSource picture = emitter.GetPicture(out Rect uv);
        Span<Vector2> c = stackalloc Vector2[4];
        Span<UIQuad> quad = stackalloc UIQuad[1];
        foreach (ref readonly Particle particle in emitter.Particles)
        {
            Color color = emitter.GetQuad(particle, c) * TintedColor;
            quad[0] = new UIQuad
            {
                P0 = c[0], P1 = c[1], P2 = c[2], P3 = c[3],
                Uv0 = new Vector2(uv.XMin, uv.YMin), Uv1 = new Vector2(uv.XMax, uv.YMin),
                Uv2 = new Vector2(uv.XMax, uv.YMax), Uv3 = new Vector2(uv.XMin, uv.YMax),
            };
            context.AddQuads(quad, picture, emitter.Material, color);
        }
    }
}
