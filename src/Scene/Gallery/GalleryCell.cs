using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.Gallery;

/// <summary>One row of the gallery's long list: a tinted backdrop and a label naming the entry.</summary>
public sealed class GalleryCell : RecycledCell
{
    public Image? Backdrop { get; set; }

    public TextLabel? Label { get; set; }

    public void Bind(int dataIndex)
    {
        if (Backdrop is not null)
            Backdrop.Color = dataIndex % 2 == 0 ? new Color(1f, 0.93f, 0.96f) : new Color(0.93f, 0.9f, 1f);
        if (Label is not null) Label.Text = $"Look #{dataIndex + 1}  <color=#C0407A>{(dataIndex * 37 % 90) + 10} pts</color>";
    }
}
