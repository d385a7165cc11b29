/*
 * Steps through the sprite list by game time, writing each frame to the SpriteRenderer and Image
 * that OnStart finds on the same object; either may be absent.
 */
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Core.Components;

/// <summary>Plays a list of sprites as a looping animation at a fixed rate of game time.</summary>
public sealed class LoopFrames : Behaviour
{
    public int fps = 60;
    public List<Sprite> listFrames = new();

    private int m_Count;
    private float m_LastTime;
    private SpriteRenderer? m_Renderer;
    private Image? m_Image;

    protected override void OnStart()
    {
        m_Renderer = SceneObject.GetComponent<SpriteRenderer>();
        m_Image = SceneObject.GetComponent<Image>();
    }

    protected override void OnFrame()
    {
        if (listFrames.Count == 0) return;
        float now = World.Time.Time;
        // At most one sprite advances per frame, so a slow frame delays the loop without skipping
        // sprites. An fps of 0 makes the interval infinite and holds the picture.
        if (now - m_LastTime < 1f / fps) return;
        m_LastTime = now;
        // The modulo wraps the count and keeps the index valid if the list shrinks: with 3
        // sprites, a count of 3 gives 0.
        int index = m_Count % listFrames.Count;
        if (m_Renderer is not null) m_Renderer.Sprite = listFrames[index];
        if (m_Image is not null) m_Image.Sprite = listFrames[index];
        m_Count = index + 1;
    }
}
