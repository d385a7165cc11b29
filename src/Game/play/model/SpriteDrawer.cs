using System.Numerics;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// The mask behind one drawable makeup item (or the slot's bare default, as eraser): opaque where the item's
/// picture has paint, cleared under the pen's tip. The drawing material shows a drawn item only where the mask
/// is cleared and the eraser only where it is not, so the makeup replaces the bare face where the pen passed.
/// </summary>
public sealed class SpriteDrawer : _BaseBehaviour
{
    public const string MASK_PROPERTY = "_Mask";
    public const string ERASE_PROPERTY = "_Erase";
    public const float COMPLETE_SHARE = 0.95f;
    public const float COMPLETE_SHARE_TUTORIAL = 0.85f;

    public bool isSimpleTest;

    /// <summary>Brush radius in world units.</summary>
    public float radius = 0.1f;

    public Material? materialSpriteDrawer;

    public Texture? m_Texture;

    public bool m_IsErase;

    /// <summary>The pen is down on this drawer's item.</summary>
    public bool isDraw;

    /// <summary>The last computed cleared share, in whole percent.</summary>
    public int m_percent;

    private bool m_WaitsForPicture;

    public SpriteRenderer? Render => SingleGet<SpriteRenderer>();

    /// <summary>The renderer's material as first seen; none means the plain sprite shader.</summary>
    public Material? DefaultMaterial => SingleCreateIfNotExist(() => Render?.Material, "DefaultMaterial");

    public Vector2 RenderSize => Render?.Sprite?.WorldSize ?? Vector2.Zero;

    public bool IsErase => m_IsErase;

    public int PercentComplete => m_percent;

    private IHumanHost Host => GetComponentInParent<Human>(includeInactive: true)?.Host ?? CatalogueHumanHost.Default;

    /// <summary>A fresh mask: opaque white wherever the item's picture has paint, transparent elsewhere.</summary>
    public void InitDraw(bool isErase)
    {
        var render = Render;
        if (render is null) return;
        render.Material = DefaultMaterial;
        var source = render.Sprite?.Texture;
        if (source is null)
        {
            // The picture is still loading: the mask is cut when it arrives (see OnPictureArrived).
            m_IsErase = isErase;
            m_WaitsForPicture = true;
            return;
        }
        m_WaitsForPicture = false;
        var mask = new Texture(source.Width, source.Height, source.Name + " (Draw Mask)");
        var from = source.Pixels;
        var to = mask.PixelData;
        for (int i = 3; i < from.Length; i += 4)
        {
            if (from[i] == 0) continue;
            to[i - 3] = 255;
            to[i - 2] = 255;
            to[i - 1] = 255;
            to[i] = 255;
        }
        mask.MarkChanged();

        var material = materialSpriteDrawer is null ? new Material(ShaderNames.Mask) : new Material(materialSpriteDrawer);
        material.SetTexture(MASK_PROPERTY, mask);
        material.SetFloat(ERASE_PROPERTY, isErase ? 1f : 0f);
        render.Material = material;
        m_Texture = mask;
        m_IsErase = isErase;
    }

    public void InitDraw() => InitDraw(false);

    public void InitErase() => InitDraw(true);

    /// <summary>Cuts the mask that was asked for before the item's picture had loaded.</summary>
    public void OnPictureArrived()
    {
        if (m_WaitsForPicture) InitDraw(m_IsErase);
    }

    /// <summary>Shows the item through the drawing material, from a fresh mask or the one drawn so far.</summary>
    public void ShowItem(bool isReset, bool isErase)
    {
        if (isReset || m_Texture is null)
        {
            InitDraw(isErase);
            return;
        }
        var render = Render;
        if (render is null) return;
        m_IsErase = isErase;
        var material = render.Material is { } current && current.ShaderName == ShaderNames.Mask ? current
            : materialSpriteDrawer is null ? new Material(ShaderNames.Mask) : new Material(materialSpriteDrawer);
        material.SetTexture(MASK_PROPERTY, m_Texture);
        material.SetFloat(ERASE_PROPERTY, isErase ? 1f : 0f);
        render.Material = material;
    }

    /// <summary>The item shows as an ordinary picture again, undrawn.</summary>
    public void ResetDraw()
    {
        if (Render is { } render) render.Material = DefaultMaterial;
    }

    /// <summary>Complete once 95% of the mask is clear (85% during the tutorial); texels clear from the start count.</summary>
    public bool IsDrawComplete()
    {
        if (m_Texture is null || m_Texture.IsReleased) return false;
        var pixels = m_Texture.Pixels;
        int total = m_Texture.Width * m_Texture.Height;
        int cleared = 0;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] <= 127) cleared++;
        }
        m_percent = (int)MathF.Floor((float)cleared / total * 100f);
        float share = Host.IsPlayTutorial ? COMPLETE_SHARE_TUTORIAL : COMPLETE_SHARE;
        return cleared >= share * total;
    }

    public void LogPercentComplete()
    {
        Log.Message("IsDrawComplete: " + IsDrawComplete());
        Log.Message("PercentCompele: " + m_percent);
    }

    /// <summary>
    /// One brush step at a world point: texels within the radius fade towards clear, fully at the centre and
    /// less towards the rim, so holding still clears a full disc over a few frames.
    /// </summary>
    public void Brush(Vector2 worldPoint)
    {
        var mask = m_Texture;
        if (mask is null || mask.IsReleased || !(radius > 0f)) return;
        var size = RenderSize;
        int width = mask.Width;
        int height = mask.Height;
        var toWorld = Transform.LocalToWorld;
        var pixels = mask.PixelData;
        bool changed = false;
        for (int j = 0; j < height; j++)
        {
            float localY = size.Y * j / height - size.Y / 2f;
            for (int i = 0; i < width; i++)
            {
                var world = Vector2.Transform(new Vector2(size.X * i / width - size.X / 2f, localY), toWorld);
                float d = Vector2.Distance(world, worldPoint);
                if (d > radius) continue;
                float t = d / radius;
                int index = (j * width + i) * 4;
                for (int c = 0; c < 4; c++) pixels[index + c] = (byte)(pixels[index + c] * t);
                changed = true;
            }
        }
        if (changed) mask.MarkChanged();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (m_Texture is null || !input.PointerHeld) return;
        if (isSimpleTest)
        {
            if (Camera.Main is { } camera) Brush(ToVector2(camera.ScreenToWorld(input.PointerPosition, 0f)));
            return;
        }
        if (!isDraw) return;
        var host = Host;
        var screen = host.DrawMakeUp?.GetDrawTipScreenPos() ?? new Vector3(input.PointerPosition, 0f);
        if (host.MainCamera is { } main) Brush(ToVector2(main.ScreenToWorld(new Vector2(screen.X, screen.Y), 0f)));
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
